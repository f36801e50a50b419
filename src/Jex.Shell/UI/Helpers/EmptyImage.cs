namespace Jex;

/// <summary>A rectangle in one colour, without a texture.</summary>
public class EmptyImage : Graphic;
