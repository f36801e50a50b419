namespace Jex.Shell.Tests;

/// <summary>Hands out built-in resources; a preload ends when the test says so.</summary>
internal sealed class SlowProvider : IAllRoundProvider
{
    private readonly Dictionary<string, TaskCompletionSource> loads = [];

    public T? GetAsset<T>(string k) => k switch
    {
        "broken" => throw new IOException(),
        "unknown" => default,
        _ => (T)(object)BuiltInResources.Source.Load(typeof(T), k),
    };

    public string GetName() => "art";

    public Task Preload<T>(string k) => (loads[k] = new TaskCompletionSource()).Task;

    public void Arrive(string key) => loads[key].SetResult();
}
