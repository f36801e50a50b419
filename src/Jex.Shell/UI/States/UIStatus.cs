namespace Jex;

/// <summary>A widget's look. The names are also animator triggers and, in lower case, suffixes of variable keys.</summary>
public enum UIStatus
{
    Normal,
    Disable,
    Selected,
    Locked,
    Custom_1,
    Custom_2,
    Custom_3,
}
