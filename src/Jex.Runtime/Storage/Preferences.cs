/*
 * Keeps integers and strings by key in one JSON object held in memory. The nested Store reads the
 * file once, when it is constructed, and the static methods reach it through the frame loop.
 * Setters and deletions go through Change, which marks the store as changed; Save writes only when
 * that mark is set.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Jex.Runtime.Storage;

/// <summary>The player's stored settings: one JSON file, written on <see cref="Save"/> and when the app ends.</summary>
public static class Preferences
{
    private static Store Values => FrameLoop.Service<Store>();

    /// <summary>
    /// Tests the name alone, so it can be true where a getter still returns its fallback.
    /// </summary>
    public static bool HasKey(string key) => Values.Json.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Values.Change()[key] = value;

    public static void SetString(string key, string value) => Values.Change()[key] = value;

    public static void DeleteKey(string key) => Values.Change().Remove(key);

    /// <summary>A failure to write is logged; the values stay in force and the next save tries again.</summary>
    public static void Save() => Values.Save();

    /// <summary>
    /// A missing key and a value of another type both give the fallback: GetInt on a stored "5"
    /// does not parse it.
    /// </summary>
    private static T Get<T>(string key, T fallback) =>
        Values.Json[key] is JsonValue stored && stored.TryGetValue<T>(out var value) ? value : fallback;

    private sealed class Store : IDisposable
    {
        private readonly string path = Path.Combine(App.DataPath, "preferences.json");
        private bool changed;

        public Store() => Json = Read();

        public JsonObject Json { get; }

        public JsonObject Change()
        {
            changed = true;
            return Json;
        }

        public void Save()
        {
            if (!changed)
                return;

            var text = Json.ToJsonString(new() { WriteIndented = true });
            // The mark is cleared only by a successful write, which is what lets a later save
            // retry.
            changed = !Try(() => AtomicFile.Write(path, Encoding.UTF8.GetBytes(text)));
        }

        public void Dispose() => Save();

        private JsonObject Read()
        {
            if (!File.Exists(path))
                return [];
            try
            {
                // Without this, a repeated key would surface only when the object is first used,
                // outside the try below.
                var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
                return JsonNode.Parse(File.ReadAllText(path), null, strict) as JsonObject
                    ?? throw new JsonException("Not an object.");
            }
            catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
            {
                // Takes the first free number, so earlier damaged copies are kept: with damaged-1
                // present, the file becomes damaged-2.
                var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}")
                    .First(name => !File.Exists(name));
                EngineLog.Warning($"{path} cannot be read and is set aside as {aside}: {error.Message}");
                Try(() => File.Move(path, aside));
                return [];
            }
        }

        /// <summary>
        /// Turns file failures into a logged false; other exceptions pass through.
        /// </summary>
        private bool Try(Action write)
        {
            try
            {
                write();
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error($"Cannot write {path}: {error.Message}");
                return false;
            }
        }
    }
}
