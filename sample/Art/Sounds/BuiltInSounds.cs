/*
 * Writes the category list as JSON, then renders the title theme and the button and popup sounds
 * into two cue sheets. The categories given to the sheets, Bgm and Se, are both in that list.
 */
namespace Jex.Art.Sounds;

/// <summary>The audio configuration and the two cue sheets that ship with the app.</summary>
public sealed class BuiltInSounds : IArtwork
{
    public string Name => "builtin-sounds";

    public void Make(Studio studio)
    {
        // The blank line inside the literal ends the file with a newline.
        File.WriteAllText(studio.Shipped("Streaming/Starvale2.acf"), """
            { "categories": ["Bgm", "Ambience", "Se", "Voice"] }

            """);
        CueSheetFile.Write(studio.Shipped("Streaming/st_bgm.acb"), "Bgm", ("CardPoolView", Music.NightTheme()));
        CueSheetFile.Write(studio.Shipped("Streaming/st_Sfx.acb"), "Se",
            ("btn_click1", Effects.Click("A5")),
            ("btn_click2", Effects.Click("D6")),
            ("btn_click3", Effects.Click("F#5")),
            ("btn_ok", Effects.Click("A5 D6")),
            ("btn_close", Effects.Click("A5 D5")),
            ("popup_open", Effects.Jingle("D5 A5 E6", peak: 0.2)),
            ("popup_close", Effects.Jingle("A5 F#5 D5", peak: 0.15)));
    }
}
