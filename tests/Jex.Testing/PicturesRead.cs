namespace Jex.Testing;

/// <summary>
/// The pictures that the running test read last, newest first, so that a test that fails keeps them for a look whichever
/// assertion failed: a read pixel, a count or a comparison of two pictures.
/// </summary>
public static class PicturesRead
{
    // A failed assertion ends the test, so the pictures it read are the last ones read; a few more show what led to it.
    private const int Remembered = 4;

    private static readonly Lock Gate = new();
    private static readonly List<Picture> Latest = [];

    /// <summary>Forgets the pictures of the test before.</summary>
    public static void Forget()
    {
        lock (Gate)
            Latest.Clear();
    }

    /// <summary>Saves the pictures read last under artifacts/pictures, each under the name and its place, and gives
    /// their paths, newest first; a picture that a check kept already is named where it lies.</summary>
    public static List<string> Keep(string name)
    {
        Picture[] pictures;
        lock (Gate)
            pictures = [.. Latest];
        return [.. pictures.Select((picture, place) => picture.KeptAs ?? picture.Keep($"{name}-{place + 1}"))];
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
