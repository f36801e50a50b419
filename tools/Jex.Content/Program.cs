/*
 * Parses the command line and hands each command to the code that does its work: publish to
 * Publisher, serve to ContentServer, play to PlaySession. The three local functions each build a
 * command and bind its action, which reads the parsed values only when invoked. Expected failures
 * on files and data end here as one line on the error stream and exit code 1.
 */
using System.CommandLine;
using Jex.Content;

// Shared by publish and play, whose actions look the value up by this same instance.
var game = new Option<DirectoryInfo>("--game") { Description = "The game folder.", Required = true }.AcceptExistingOnly();
var module = new Option<FileInfo>("--module") { Description = "The game's module.", Required = true }.AcceptExistingOnly();

var commands = new RootCommand("Publishes a game as a content root, serves one, or plays a game.") { Publish(), Serve(), Play() };
try
{
    // The library's own handler is off, so that exceptions from the actions reach the catch below.
    return await commands.Parse(args).InvokeAsync(new() { EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
{
    Console.Error.WriteLine("error: " + error.Message);
    return 1;
}

Command Publish()
{
    var root = new Option<DirectoryInfo>("--out") { Description = "The content root to write.", Required = true };
    var url = new Option<string>("--url") { Description = "The address that the root will be served at.", Required = true };
    var shipped = new Option<DirectoryInfo>("--shipped")
    {
        Description = "An app's Shipped folder, to be given the server's address and the package's built-in files.",
    }.AcceptExistingOnly();

    var command = new Command("publish", "Turns a game folder and its module into a content root.")
    {
        game, module, root, url, shipped,
    };
    // Prune stays false, so files of earlier versions remain in the root.
    command.SetAction(line => new Publisher(Console.Out).Publish(new PublishJob(
        line.GetRequiredValue(game).FullName,
        line.GetRequiredValue(module).FullName,
        line.GetRequiredValue(root).FullName,
        line.GetRequiredValue(url))
    {
        ShippedFolder = line.GetValue(shipped)?.FullName,
    }));
    return command;
}

Command Serve()
{
    var root = new Argument<DirectoryInfo>("root") { Description = "The content root." }.AcceptExistingOnly();
    var port = new Option<ushort>("--port") { Description = "The port; 0 takes a free one.", DefaultValueFactory = _ => 8700 };

    var command = new Command("serve", "Serves a content root on loopback until interrupted.") { root, port };
    command.SetAction(async (line, interrupted) =>
    {
        using var server = ContentServer.Start(line.GetRequiredValue(root).FullName, line.GetValue(port));
        Console.WriteLine($"Serving at {server.Url}");
        // A delay of -1 ends only by cancellation; with throwing suppressed, an interrupt is a
        // normal end and the server is disposed.
        await Task.Delay(-1, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    });
    return command;
}

Command Play()
{
    var app = new Option<FileInfo>("--app") { Description = "The app's executable.", Required = true }.AcceptExistingOnly();
    // May name a folder that does not exist yet. Unlike the temporary one, it is kept afterwards.
    var work = new Option<DirectoryInfo>("--work") { Description = "Where to publish; a temporary folder by default." };
    // A --shipped with a folder among these is not passed on as given: PlaySession copies that
    // folder and gives the app the copy.
    var appArguments = new Argument<string[]>("app options") { Description = "Passed on to the app; put -- before them." };

    var command = new Command("play", "Publishes and serves a game, starts the app on it, and ends with the app.")
    {
        game, module, app, work, appArguments,
    };
    // The app's exit code becomes this program's.
    command.SetAction((line, interrupted) => PlaySession.RunAsync(
        line.GetRequiredValue(game).FullName,
        line.GetRequiredValue(module).FullName,
        line.GetRequiredValue(app).FullName,
        line.GetValue(work)?.FullName,
        line.GetValue(appArguments) ?? [],
        interrupted));
    return command;
}
