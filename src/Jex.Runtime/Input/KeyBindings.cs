namespace Jex.Runtime.Input;

/// <summary>The named axes and buttons through which an input module reads the keys.</summary>
public static class KeyBindings
{
    extension(InputState input)
    {
        /// <summary>-1, 0 or 1; an unknown axis is always 0.</summary>
        public int Axis(string name) => name switch
        {
            "Horizontal" => Balance(input, Key.Left, Key.Right),
            "Vertical" => Balance(input, Key.Down, Key.Up),
            _ => 0,
        };

        /// <summary>Whether a key of the named button went down in this frame.</summary>
        public bool WentDown(string name) => name switch
        {
            "Submit" => input.WentDown(Key.Return) || input.WentDown(Key.Space),
            "Cancel" => input.WentDown(Key.Escape),
            _ => false,
        };
    }

    private static int Balance(InputState input, Key negative, Key positive) =>
        (input.IsHeld(positive) ? 1 : 0) - (input.IsHeld(negative) ? 1 : 0);
}
