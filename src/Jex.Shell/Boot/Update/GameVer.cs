using System.Text.Json.Nodes;

namespace Jex;

/// <summary>The version blocks of the version document.</summary>
public static class GameVer
{
    /// <summary>The block of the last fetch; it names the module.</summary>
    public static JsonNode? Latest;

    /// <summary>The first sound block of the process; it fixes the content root and versions.</summary>
    public static JsonNode? Start;

    public static List<string> VerNames = ["v1.0.0"];
}
