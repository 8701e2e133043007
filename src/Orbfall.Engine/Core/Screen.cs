namespace Orbfall.Engine;

/// <summary>The current run's logical screen: origin at the bottom left, y up.</summary>
public static class Screen
{
    public static Vector2 Size => Run.Current.Setup.ScreenSize;
    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
    public static Rect Bounds => new(Vector2.Zero, Size);
}
