namespace Qirvane.Engine.Platform;

/// <summary>
/// One analytics event, reused by its sender: the service's identifier, callback and partner parameters and an
/// optional revenue.
/// </summary>
public sealed class AnalyticsEvent
{
    public AnalyticsEvent(string identifier) => Identifier = identifier;

    public string Identifier { get; set; }

    public List<KeyValuePair<string, string>> CallbackParameters { get; } = [];

    public List<KeyValuePair<string, string>> PartnerParameters { get; } = [];

    public double? Revenue { get; private set; }

    public string? Currency { get; private set; }

    public void AddCallbackParameter(string key, string value) => CallbackParameters.Add(new(key, value));

    public void SetRevenue(double amount, string currency)
    {
        Revenue = amount;
        Currency = currency;
    }

    /// <summary>Empties both parameter lists and the revenue, for the next use.</summary>
    public void Clear()
    {
        CallbackParameters.Clear();
        PartnerParameters.Clear();
        Revenue = null;
        Currency = null;
    }
}
