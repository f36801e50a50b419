namespace Vorla;

/// <summary>One entry of an Alias row's animation list, such as <c>{name: wave, noLoop: true, append: rest}</c>.</summary>
[AuthoredData]
public class SpineAnimParams
{
    public string Name { get; set; } = "";

    /// <summary>Loops once an animation that does not loop has ended.</summary>
    public string Append { get; set; } = "";

    public bool NoLoop { get; set; }

    public int Track { get; set; }

    public string LipAppend { get; set; } = "";

    /// <summary>Marks the lip animation, which is recorded but not played.</summary>
    public bool Lip { get; set; }
}
