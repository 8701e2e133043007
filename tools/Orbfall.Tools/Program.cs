using System.CommandLine;
using Orbfall.Tools;

var tools = new RootCommand("What the makers of Orbfall run.")
{
    SoundsCommand.Create(),
};

return tools.Parse(args).Invoke();
