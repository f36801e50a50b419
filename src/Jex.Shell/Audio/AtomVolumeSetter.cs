namespace Jex;

/// <summary>A settings widget whose slider and toggle drive sound categories. Storing the values is up to its owner.</summary>
public class AtomVolumeSetter : Component
{
    public string[] Category = [];
    public Slider Slider = null!;

    /// <summary>On means that the sound is on.</summary>
    public Toggle Toggle = null!;

    public Label? NumTmp;
    public float CatalogVolume;
    public bool Mute;

    public void Refresh(float volume, bool mute)
    {
        (CatalogVolume, Mute) = (volume, mute);
        Slider.Value = volume;
        ShowPercentage();
        Apply();
        Toggle.IsOn = !mute;
    }

    public void OnVolumeChange(float volume)
    {
        CatalogVolume = volume;
        ShowPercentage();
        if (!Mute)
            Apply();
    }

    public void SetMute(bool soundOn)
    {
        Mute = !soundOn;
        Apply();
    }

    protected override void OnStart()
    {
        Toggle.ValueChanged.AddListener(SetMute);
        Slider.ValueChanged.AddListener(OnVolumeChange);
    }

    private void ShowPercentage() => NumTmp?.Text = $"{AudioFileManager.ToPercent(CatalogVolume)}";

    private void Apply()
    {
        foreach (var name in Category)
            AudioFileManager.SetCategory(name, CatalogVolume, Mute);
    }
}
