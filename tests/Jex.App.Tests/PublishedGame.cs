using Jex.Content;

// The benchmarks compile this file too.
namespace Jex.Testing;

/// <summary>A game published to a plain static server, with the shipped files of an app that points at that server.</summary>
public sealed class PublishedGame : IDisposable
{
    private readonly TempFolder folder = new();

    /// <param name="editable">Publishes a copy of the sample's folder, which the test may change.</param>
    public PublishedGame(bool editable = false)
        : this(editable ? null : Repository.SampleContent, SampleModule)
    {
    }

    /// <summary>Publishes another game's folder and module; without a folder, a copy of the sample's.</summary>
    public PublishedGame(string? gameFolder, string module)
    {
        (GameFolder, Module) = (gameFolder ?? folder.PathOf("game"), module);
        if (gameFolder is null)
            OutputFolder.Mirror(Repository.SampleContent, GameFolder);
        OutputFolder.Mirror(Repository.Shipped, Shipped);
        Server.Folder = Root;
        Publish();
    }

    public static string SampleModule => Repository.Output("Module", "Hotfix.dll");

    public TestServer Server { get; } = new();
    public string GameFolder { get; }
    public string Module { get; }
    public string Root => folder.PathOf("root");
    public string Shipped => folder.PathOf("shipped");

    /// <summary>The data folder of one device, kept between its launches.</summary>
    public string Data => folder.PathOf("data");

    /// <returns>The publisher's report.</returns>
    public string Publish(string? module = null)
    {
        var report = new StringWriter();
        new Publisher(report).Publish(new(GameFolder, module ?? Module, Root, Server.Url) { ShippedFolder = Shipped });
        return report.ToString();
    }

    public void Dispose()
    {
        Server.Dispose();
        folder.Dispose();
    }
}
