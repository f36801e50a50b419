/*
 * Declares the command line's options with their defaults, and gathers them into one root command.
 * The app reads values back by handing these same option objects to the parse result. The shipped
 * folder and the scene file are checked for existence while parsing, whereas the data and project
 * folders are not. Sizes go through ParseSize.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Jex.Desktop;

/// <summary>The executable's command line.</summary>
internal sealed class DesktopOptions
{
    private const int LargestSide = 8192;

    /// <summary>
    /// Property initialisers run before this body, so the options exist by now. One left out of
    /// this list would not be parsed.
    /// </summary>
    public DesktopOptions() =>
        Command = new RootCommand("Runs the game client in a window.") { Data, Shipped, Size, Scene, Project, Platform };

    public RootCommand Command { get; }

    /// <summary>
    /// DoNotVerify returns the path even where the folder does not exist yet; otherwise it would
    /// come back empty and the default would become a relative "Jex".
    /// </summary>
    public Option<DirectoryInfo> Data { get; } = new("--data")
    {
        Description = "The folder for preferences and downloads.",
        HelpName = "DIR",
        DefaultValueFactory = _ => new DirectoryInfo(Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Jex")),
    };

    public Option<DirectoryInfo> Shipped { get; } = new Option<DirectoryInfo>("--shipped")
    {
        Description = "The folder of the files that come with the app.",
        HelpName = "DIR",
        DefaultValueFactory = _ => new DirectoryInfo(Path.Combine(AppContext.BaseDirectory, "Shipped")),
    }.AcceptExistingOnly();

    /// <summary>
    /// The arity of exactly one is what lets ParseSize read the first token without checking the
    /// count.
    /// </summary>
    public Option<WindowSize> Size { get; } = new("--size")
    {
        Description = "The window's size.",
        HelpName = "WIDTHxHEIGHT",
        DefaultValueFactory = _ => new WindowSize(1280, 720),
        CustomParser = ParseSize,
        Arity = ArgumentArity.ExactlyOne,
    };

    public Option<FileInfo> Scene { get; } = new Option<FileInfo>("--scene")
    {
        Description = "A scene to start in place of the shipped Boot.scene.",
        HelpName = "FILE",
    }.AcceptExistingOnly();

    public Option<PlatformKind> Platform { get; } = new("--platform")
    {
        Description = "The kind of device that the app takes itself to be on.",
        DefaultValueFactory = _ => PlatformKind.Desktop,
    };

    /// <summary>
    /// The default is relative, so it depends on the directory that the app is started from.
    /// </summary>
    public Option<DirectoryInfo> Project { get; } = new("--project")
    {
        Description = "The project data folder, beside which the development tools find their files.",
        HelpName = "DIR",
        DefaultValueFactory = _ => new DirectoryInfo("project/Assets"),
    };

    /// <summary>
    /// "1280x720" splits into 1280 and 720. "1280", "1x2x3", "0x720" and "9000x720" each fail a
    /// test and reach the error, which makes the default returned with it meaningless.
    /// </summary>
    private static WindowSize ParseSize(ArgumentResult argument)
    {
        if (argument.Tokens[0].Value.Split('x') is [var across, var down]
            && int.TryParse(across, out int width) && width is > 0 and <= LargestSide
            && int.TryParse(down, out int height) && height is > 0 and <= LargestSide)
        {
            return new WindowSize(width, height);
        }

        argument.AddError($"--size takes a width and a height from 1 to {LargestSide}, such as 1280x720.");
        return default;
    }

    internal readonly record struct WindowSize(int Width, int Height)
    {
        /// <summary>
        /// Gives the same form that ParseSize reads.
        /// </summary>
        public override string ToString() => $"{Width}x{Height}";
    }
}
