namespace Jex.Testing;

/// <summary>
/// The pictures that the running test read last, newest first, so that a test that fails keeps them for a look whichever
/// assertion failed: a read pixel, a count or a comparison of two pictures. Every picture kept is named after the running
/// test, so that the pictures of two failed tests lie apart.
/// </summary>
public static class PicturesRead
{
    // A failed assertion ends the test, so the pictures it read are the last ones read; a few more show what led to it.
    private const int Remembered = 4;

    private static readonly Lock Gate = new();
    private static readonly List<Picture> Latest = [];
    private static string? test;

    /// <summary>The running test's name as kept pictures take it, or "untitled" outside a test.</summary>
    public static string Test
    {
        get
        {
            lock (Gate)
                return test ?? "untitled";
        }
    }

    /// <summary>Forgets the pictures of the test before, and names those to come after the test that begins.</summary>
    public static void Begin(string name)
    {
        lock (Gate)
            test = name;
        Forget();
    }

    /// <summary>Forgets the pictures of the test that ended, and its name.</summary>
    public static void End()
    {
        Forget();
        lock (Gate)
            test = null;
    }

    /// <summary>Forgets the pictures read so far.</summary>
    public static void Forget()
    {
        lock (Gate)
            Latest.Clear();
    }

    /// <summary>Saves the pictures read last under artifacts/pictures, each under the test's name and its place, and gives
    /// their paths, newest first; a picture that a check kept already is named where it lies.</summary>
    public static List<string> Keep()
    {
        Picture[] pictures;
        lock (Gate)
            pictures = [.. Latest];
        return [.. pictures.Select((picture, place) => picture.KeptAs ?? picture.Keep($"read-{place + 1}"))];
    }

    internal static void Note(Picture picture)
    {
        lock (Gate)
        {
            if (Latest is [var newest, ..] && newest == picture)
                return;
            Latest.Remove(picture);
            Latest.Insert(0, picture);
            if (Latest.Count > Remembered)
                Latest.RemoveAt(Remembered);
        }
    }
}
