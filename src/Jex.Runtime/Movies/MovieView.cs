namespace Jex.Runtime.Movies;

/// <summary>Shows a movie player's frames in a canvas graphic, which is transparent while there are none.</summary>
public sealed class MovieView : Component
{
    private MoviePlayer? player;

    /// <summary>A raw image or an image; when not set, the graphic of this object.</summary>
    public Graphic? Target
    {
        get => field ??= GetComponent<Graphic>();
        set
        {
            field = value;
            ShowPicture();
        }
    }

    public string? MoviePath
    {
        get;
        set
        {
            field = value;
            player?.SetFile(value ?? "");
        }
    }

    public bool PlayOnStart { get; set; }

    public bool Loop
    {
        get;
        set
        {
            field = value;
            player?.Loop = value;
        }
    }

    public int MaxFrameDrop
    {
        get => Player.MaxFrameDrop;
        set => Player.MaxFrameDrop = value;
    }

    /// <summary>Lives as long as the component; afterwards it is disposed and stays stopped.</summary>
    public MoviePlayer Player => player ?? CreatePlayer();

    public void Stop() => player?.Stop();

    /// <summary>Brings a movie towards its first frame without letting time pass, preparing it if nobody has.</summary>
    public void AdvanceByHand()
    {
        if (Player.Status == MovieStatus.Stop)
            Player.Prepare();
        Player.Update(0);
    }

    protected override void OnCreate() => ShowPicture();

    protected override void OnStart()
    {
        ShowPicture();
        if (PlayOnStart)
            Player.Start();
    }

    protected override void OnDestroy() => player?.Dispose();

    private MoviePlayer CreatePlayer()
    {
        player = new MoviePlayer { Loop = Loop };
        player.PictureChanged += ShowPicture;
        if (!IsAlive)
            player.Dispose();
        else if (!string.IsNullOrEmpty(MoviePath))
            player.SetFile(MoviePath);
        return player;
    }

    private void ShowPicture()
    {
        var picture = player?.Picture ?? Texture.Transparent;
        if (Target is RawImage { IsAlive: true } raw)
            raw.Texture = picture;
        else if (Target is Image { IsAlive: true } image)
            image.OverrideSprite = new Sprite(picture);
    }
}
