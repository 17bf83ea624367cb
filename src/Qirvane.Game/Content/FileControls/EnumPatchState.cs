namespace Qirvane.Game.Content.FileControls;

/// <summary>Where a patch run stands; <see cref="ex_patch_error"/> is final.</summary>
public enum EnumPatchState : byte
{
    none = 0,
    ready_collect_patch_info = 1,
    process_collect_patch_info = 2,
    completed_collect_patch_info = 3,
    process_patch_download = 4,
    completed_patch_download = 5,
    ex_patch_error = 255,
}
