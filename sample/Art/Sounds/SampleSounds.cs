/*
 * Renders the sample game's sounds and saves them as cue sheets. Music and ambiences get a sheet
 * apiece through Single, while the short effects share one.
 */
namespace Jex.Art.Sounds;

/// <summary>The sample game's music, ambiences and effects. Each piece and ambience is a sheet named like its cue.</summary>
public sealed class SampleSounds : IArtwork
{
    public const string Folder = "Assets/CriWareResources/Sounds";

    public string Name => "sounds";

    public void Make(Studio studio)
    {
        Single("Bgm", "valley_night", Music.ValleyNight());
        Single("Bgm", "village_lanterns", Music.VillageLanterns());
        Single("Bgm", "falling_star", Music.FallingStar());
        Single("Ambience", "night_insects", Ambiences.NightInsects());
        Single("Ambience", "wind", Ambiences.Wind());
        Single("Ambience", "rain", Ambiences.Rain());
        // The cue names are written into the sheet, so renaming one changes both its index entry
        // and its Ogg file.
        CueSheetFile.Write(studio.Content($"{Folder}/Sfx.acb"), "Se",
            ("chime", Effects.Chime()),
            ("bell", Effects.TowerBell()),
            ("footsteps", Effects.Footsteps()),
            ("door", Effects.Door()),
            ("knock", Effects.Knock()),
            ("star_fall", Effects.StarFall()),
            ("thunder", Effects.Thunder()),
            ("sparkle", Effects.Sparkle()));

        // The category doubles as the folder, so "wind" lands in Ambience/wind.acb, holding one
        // cue called "wind".
        void Single(string category, string name, Tape sound) =>
            CueSheetFile.Write(studio.Content($"{Folder}/{category}/{name}.acb"), category, (name, sound));
    }
}
