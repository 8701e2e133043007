using System.Globalization;

namespace Orbfall.Game;

/// <summary>One recorded shot. Its text is "kind_x_y", followed by "_x_y" of the touched cell where that matters.</summary>
/// <param name="At">The landing cell; for a rocket, the aimed point times <see cref="AimScale"/>.</param>
internal readonly record struct ShotRecord(ItemType Kind, (int X, int Y) At, (int X, int Y) Hit)
{
    public const float AimScale = 100;

    public static readonly (int X, int Y) Nowhere = (-1, -1);

    public static bool TryParse(string? text, out ShotRecord record)
    {
        record = default;
        var parts = text?.Split('_') ?? [];
        var numbers = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
                return false;
        }

        if (numbers is not [var kind, var x, var y, .. var rest])
            return false;
        record = new ShotRecord((ItemType)kind, (x, y), rest is [var hitX, var hitY, ..] ? (hitX, hitY) : Nowhere);
        return true;
    }

    public override string ToString() => Hit.X < 0
        ? string.Create(CultureInfo.InvariantCulture, $"{(int)Kind}_{At.X}_{At.Y}")
        : string.Create(CultureInfo.InvariantCulture, $"{(int)Kind}_{At.X}_{At.Y}_{Hit.X}_{Hit.Y}");
}
