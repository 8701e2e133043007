using System.Reflection;

namespace Orbfall.Game;

/// <summary>Marks the controller of a window, for <see cref="UIMgr"/> to find.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
internal sealed class WindowAttribute(UIID id) : Attribute
{
    /// <summary>The controller class of every window.</summary>
    public static IReadOnlyDictionary<UIID, Type> Controllers { get; } = (
        from type in typeof(WindowAttribute).Assembly.GetTypes()
        from window in type.GetCustomAttributes<WindowAttribute>()
        select (window.Id, type)).ToDictionary();

    public UIID Id => id;
}
