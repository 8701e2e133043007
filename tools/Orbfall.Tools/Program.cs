/*
 * Gathers the tools' verbs under one root command, whose result becomes the exit code of the
 * process.
 */
using System.CommandLine;
using Orbfall.Tools;

var tools = new RootCommand("What the makers of Orbfall run.")
{
    GalleryCommand.Create(),
    LevelsCommand.Create(),
    ShotCommand.Create(),
    PlaytestCommand.Create(),
    SoundsCommand.Create(),
    StressCommand.Create(),
    MutateCommand.Create(),
    BenchCommand.Create(),
};

return tools.Parse(args).Invoke();
