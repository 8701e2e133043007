using System.Runtime.InteropServices;

namespace Orbfall.Tools;

/// <summary>
/// The computer's own sound device, made silent: what the game plays meets the rules of a real device without being heard,
/// and a machine with no sound card has one too.
/// </summary>
internal static partial class SilentDevice
{
    private const string Drivers = "ALSOFT_DRIVERS";

    /// <summary>Takes effect only before the first sound is made, when the audio library reads its settings.</summary>
    public static void Start()
    {
        // A driver chosen from outside, such as one that records, is kept.
        if (Environment.GetEnvironmentVariable(Drivers) is not null)
            return;
        Environment.SetEnvironmentVariable(Drivers, "null");
        // The audio library reads the process's own environment, which the runtime's copy doesn't reach elsewhere.
        if (!OperatingSystem.IsWindows())
            _ = SetEnvironment(Drivers, "null", overwrite: 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
