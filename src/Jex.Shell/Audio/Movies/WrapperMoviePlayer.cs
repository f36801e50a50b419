using System.Collections;

namespace Vorla;

/// <summary>
/// The scenario engine's former full-screen movie player. It shows nothing, so whoever waits on it goes on at once.
/// </summary>
public class WrapperMoviePlayer : Component
{
    private static WrapperMoviePlayer? instance;

    public bool isPlaying;
    public bool cancel;
    public bool ignoreCancel;
    public Color bgColor = Color.Black;
    public float cancelFadeTime;
    public SceneObject? renderTarget;
    public bool overrideRootDirectory;
    public string rootDirectory = "";

    public static WrapperMoviePlayer? GetInstance() => instance.Exists() ? instance : null;

    public bool IsPlaying() => isPlaying;

    public void Play(string path, bool isLoop, bool cancel = true)
    {
        this.cancel = cancel && !ignoreCancel;
        StartRoutine(PlayNothing());
    }

    public void Cancel()
    {
    }

    protected override void OnCreate()
    {
        if (instance.Exists())
            SceneObject.Destroy();
        else
            instance = this;
    }

    private IEnumerator PlayNothing()
    {
        isPlaying = false;
        yield break;
    }
}
