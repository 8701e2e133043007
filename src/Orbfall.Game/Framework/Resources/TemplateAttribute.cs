using System.Collections.Frozen;
using System.Reflection;

namespace Orbfall.Game;

/// <summary>
/// Names a static method that builds a tree of nodes, for <see cref="ResRef.LoadPrefab"/> to find.
/// The method takes either nothing or the name under which it was asked for.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
internal sealed class TemplateAttribute(string name) : Attribute
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Every template of the game, by name.</summary>
    public static FrozenDictionary<string, Func<Node>> All { get; } = (
        from type in typeof(TemplateAttribute).Assembly.GetTypes()
        from method in type.GetMethods(AnyStatic)
        from template in method.GetCustomAttributes<TemplateAttribute>()
        select (template.Name, _builder(method, template.Name))).ToDictionary().ToFrozenDictionary();

    public string Name => name;

    private static Func<Node> _builder(MethodInfo method, string name)
    {
        if (method.GetParameters().Length == 0)
            return method.CreateDelegate<Func<Node>>();
        var build = method.CreateDelegate<Func<string, Node>>();
        return () => build(name);
    }
}
