namespace Jex;

/// <summary>A timeline signal that carries a text to the callback registered under its key.</summary>
public class StringEmitter : Signal
{
    public string Key = "";
    public string Value = "";
}
