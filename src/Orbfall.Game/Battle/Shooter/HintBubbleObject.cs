/*
 * Wraps a marker node built from a template under the scene. When the template is missing the node
 * is null, and the calls then do nothing instead of failing.
 */
using System.Globalization;

namespace Orbfall.Game;

/// <summary>A marker on one cell, which may also show a number.</summary>
internal sealed class HintBubbleObject
{
    /// <summary>By <see cref="MatchColor"/>; orange has none.</summary>
    private static readonly string[] _sprites =
    [
        "item_hint_special", "item_hint_red", "item_hint_yellow", "item_hint_blue",
        "item_hint_green", "item_hint_purple", "item_hint_pink", "item_hint_cyan",
    ];

    private readonly Node? _hintTransform;
    private readonly Image? _sp;
    private Text? _tm;
    /// <summary>
    /// A new marker counts as red, so asking for red first leaves the template's own sprite in
    /// place.
    /// </summary>
    private MatchColor _color = MatchColor.Red;

    private HintBubbleObject(Node? node) => (_hintTransform, _sp) = (node, node?.GetComponent<Image>());

    public static HintBubbleObject Create() => new(GameRef.Create("item_hint_bubble", Run.Current.Stage.Scene));

    public void Show(bool show, Vector2 pos)
    {
        _hintTransform?.Active = show;
        if (show)
        {
            _hintTransform?.LocalPosition = pos;
            return;
        }
        // Hiding also undoes ShowSp(false) and ShowNumber, so the marker is plain when next shown.
        ShowSp(true);
        _tm?.Node.Active = false;
    }

    public void ShowSp(bool show) => _sp?.Enabled = show;

    public void ChangeColor(MatchColor color)
    {
        if (color == _color)
            return;
        _color = color;
        // A colour beyond the table keeps the previous picture.
        if ((int)color < _sprites.Length)
            _sp?.Sprite = ResRef.LoadSprite(_sprites[(int)color]);
    }

    public void ShowNumber(int n)
    {
        // Made on the first number and then reused; a failed attempt is repeated on the next call.
        _tm ??= GameRef.Create("item_hint_num", _hintTransform)?.GetComponent<Text>();
        if (_tm is null)
            return;
        _tm.Node.Active = true;
        (_tm.Layer, _tm.Order) = (_sp?.Layer, _sp?.Order ?? 0);
        _tm.Content = n.ToString(CultureInfo.InvariantCulture);
    }
}
