namespace Qirvane.Game.Content.FileControls;

public sealed partial class CPatchControl
{
    /// <summary>The error record: what failed, in which state, and every state asked for.</summary>
    public struct PatchControlError
    {
        public EnumPatchState currentPatchState;
        public List<EnumPatchState> processPatchState;
        public string debug;
        public FileDownloader.DownloadError downloadError;
    }
}
