/*
 * Turns the command line into a process exit code. Parsed options are checked first, so bad
 * arguments, a help request or a missing display end the run before a session exists. Otherwise a
 * session is started and handed to the headless or window host, whose result becomes the exit
 * code.
 */
using SkylineWarden.Desktop.Hosting;
using SkylineWarden.Desktop.Options;

namespace SkylineWarden.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!OptionParser.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine("SkylineWarden: " + error);
            Console.Error.WriteLine(Usage.Text);
            return ExitCodes.BadArguments;
        }
        if (options.Help)
        {
            Console.Out.WriteLine(Usage.Text);
            return ExitCodes.Ok;
        }
        if (!options.Headless && !DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return ExitCodes.NoDisplay;
        }
        using var signal = new QuitSignal();
        using var session = new GameSession(options);
        try
        {
            // A start that fails returns its own code without reaching a host, and the finally
            // block still shuts the session down before the using declarations dispose it and then
            // the quit signal.
            var started = session.Start();
            if (started != ExitCodes.Ok) return started;
            // The window host is only reached with a display; headless never loads the graphics library.
            return options.Headless ? HeadlessHost.Run(session, options, signal) : WindowHost.Run(session, options, signal);
        }
        catch (Exception e)
        {
            session.Log.Error("Skyline Warden stopped on an unexpected error: {0}", e);
            return ExitCodes.Failed;
        }
        finally
        {
            session.Shutdown();
        }
    }
}
