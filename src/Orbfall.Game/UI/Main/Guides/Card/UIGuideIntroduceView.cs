namespace Orbfall.Game;

/// <summary>Introduces a new element of the grid with a sentence and a moving picture.</summary>
internal sealed class UIGuideIntroduceView : UiGuideIntroduceViewBase
{
    private string? _textKey;
    private Node? _picture;

    public override void OnInit()
    {
        OnClick(play_btn, Close);
        OnClick(close_btn, Close);
    }

    public void SetData(string textKey, int picture)
    {
        _textKey = textKey;
        _picture?.Destroy();
        _picture = ResRef.Instantiate($"Guide{picture}", introduce_raw);
    }

    public override void SetText()
    {
        tittle_txt.Localize("CheckIt");
        if (_textKey is not null)
            introduce_txt.Localize(_textKey);
        play_txt.Localize("Play");
    }

    public override void OnOpen() => introduce_raw.Active = true;

    // A closed window keeps running off screen, and the picture would go on playing there.
    public override void OnClose() => introduce_raw.Active = false;
}
