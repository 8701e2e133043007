using System.Globalization;

namespace Orbfall.Game.Tests;

/// <summary>Gives this thread the number and date formats of a system set to another language, until disposed.</summary>
internal sealed class SystemCulture : IDisposable
{
    private readonly (CultureInfo Format, CultureInfo Interface) _before =
        (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);

    private SystemCulture(string name) =>
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);

    public static SystemCulture Set(string name) => new(name);

    public void Dispose() => (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = _before;
}
