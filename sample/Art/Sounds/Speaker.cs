using System.Text;

namespace Jex.Art.Sounds;

/// <summary>A timbre of espeak-ng: one of its variants, a pitch from 0 to 99 and a pace in words a minute.</summary>
public sealed record Speaker(string Variant, int Pitch, int Pace)
{
    /// <summary>Gives a WAV file. Chinese ("zh") is read from characters, Japanese ("ja") from kana only.</summary>
    public byte[] Say(string language, string text) => Tool.Run(
        "espeak-ng",
        [
            "-v", $"{(language == "zh" ? "cmn-latn-pinyin" : language)}+{Variant}",
            "-p", $"{Pitch}", "-s", $"{Pace}", "-a", "80", "-z", "--stdout",
        ],
        Encoding.UTF8.GetBytes(text));
}
