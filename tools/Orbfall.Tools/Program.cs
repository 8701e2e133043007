using System.CommandLine;

var tools = new RootCommand("What the makers of Orbfall run.")
{
};

return tools.Parse(args).Invoke();
