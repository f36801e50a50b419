namespace Jex;

/// <summary>The value tween under the name that the game logic uses for blurs.</summary>
public sealed class MobileBlurUrpControl : ImageEffectSingelShaderBaseUrp;
