/*
 * Connects editor events to the view: each event redraws just the part of the window it concerns,
 * and a delete event first removes the weight set from the editor's data.
 */
namespace Orbfall.Game;

/// <summary>The editor window, which edits the fields of the editor and calls its operations.</summary>
[Window(UIID.Editor)]
internal sealed class UIEditorCtrl : UICtrlBase<UIEditorView>
{
    public override void OnOpen()
    {
        Listen(EventConst.OnEnterEditor, _ => mView.Refresh());
        Listen(EventConst.OnCalculateCollect, _ => mView.RefreshGoal());
        Listen(EventConst.OnEditorCollectTypeChange, _ => mView.RefreshGoal());
        Listen(EventConst.OnEditorDeleteConfig, _onDeleteConfig);
        Listen(EventConst.OnEditorSave, _ => mView.RefreshName());
        Listen(EventConst.OnEditorRefreshSeeds, _ => mView.RefreshSeeds());
    }

    private void _onDeleteConfig(object?[] args)
    {
        // Arguments that are null, empty or start with another type are ignored.
        if (args is not [EditorShootWeightConfig config, ..])
            return;
        EditorMgr.Instance.ShootConfig.Remove(config);
        // Rows show sets by position, so those after the removed one must be filled again.
        mView.RefreshConfigs();
    }
}
