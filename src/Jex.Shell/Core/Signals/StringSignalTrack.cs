namespace Jex;

/// <summary>The timeline track that holds <see cref="StringEmitter"/> signals.</summary>
public class StringSignalTrack : Track;
