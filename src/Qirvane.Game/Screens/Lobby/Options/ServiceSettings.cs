namespace Qirvane.Game.Screens.Lobby.Options;

/// <summary>The addresses behind the service buttons of the options and the customer-service box.</summary>
public sealed class ServiceSettings
{
    public static ServiceSettings Current { get; set; } = new();

    public string SupportMailAddress { get; init; } = "support@qirvane.example";

    public string SupportMailSubject { get; init; } = "Solvane S Support Mail";

    public string PrivacyPolicyEnglish { get; init; } = "https://docs.qirvane.example/privacy/en";

    public string PrivacyPolicyJapanese { get; init; } = "https://docs.qirvane.example/privacy/ja";

    public string TermsEnglish { get; init; } = "https://docs.qirvane.example/terms/en";

    public string TermsJapanese { get; init; } = "https://docs.qirvane.example/terms/ja";

    public string ItemRatePage { get; init; } = "https://community.qirvane.example/rates";

    /// <summary>The community article that explains the duel season rewards.</summary>
    public string DuelRewardPage { get; init; } = "https://community.qirvane.example/duel-rewards";
}
