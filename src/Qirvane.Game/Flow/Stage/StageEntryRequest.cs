using System.Collections;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The adventure stage-entry request as the loading scene and the in-place rebuild wait for it: the reward record is
/// reset, the request runs, and a refusal or a lost answer asks the player to try again (or, when offered, go back to
/// the title) instead of leaving the stage waiting for a record that will never come.
/// </summary>
public static class StageEntryRequest
{
    public static IEnumerator Run(bool bOfferTitle = true)
    {
        if (PlayerGameInfo.Instance is not { } info || WebNetwork.Instance is not { } net) yield break;
        while (true)
        {
            var failed = false;
            var retry = false;
            info.InitStageRewardInfo();
            yield return net.StartRoutine(net.sendAdventureEnterStage(info.SetStageRewardInfo, null, code =>
            {
                failed = true;
                StageRequestFailure.Show(code, () => retry = true, bOfferTitle);
            }));
            if (info.IsStageRewardInfoDone()) yield break;
            if (!failed) StageRequestFailure.Show((int)WebNetworkResultType.WNRS_NETWORK_ERROR, () => retry = true, bOfferTitle);
            while (!retry) yield return null;
        }
    }
}
