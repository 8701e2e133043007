using System.Globalization;

namespace Orbfall.Tests;

/// <summary>
/// Gives this thread the number and date formats of a system set to another language, until disposed: the one place where a
/// test may set the system's culture, which every other line of a test leaves alone.
/// </summary>
internal sealed class SystemCulture : IDisposable
{
#pragma warning disable RS0030 // Setting the system's culture and giving it back is what this is for.
    private readonly (CultureInfo Format, CultureInfo Interface) _before =
        (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);

    private SystemCulture(string name) =>
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(name);

    public static SystemCulture Set(string name) => new(name);

    public void Dispose() => (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = _before;
#pragma warning restore RS0030
}
