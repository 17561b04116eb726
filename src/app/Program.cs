/*
 * Parses the arguments, runs the servers or the game, and turns launch and device failures into a
 * message and exit code 2.
 */
using App;
using Desktop;

try
{
    AppOptions options = CommandLine.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(CommandLine.Usage);
        return 0;
    }

    return options.ServerOnly ? ServerCommand.Run(options) : PlayCommand.Run(options);
}
catch (Exception failure) when (failure is LaunchException or DesktopException)
{
    Console.Error.WriteLine($"varn: {failure.Message}");
    return ExitCodes.CannotStart;
}
