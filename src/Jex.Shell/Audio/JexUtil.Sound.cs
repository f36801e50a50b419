/*
 * Compares an analyzer's current volume with its silence threshold; a volume exactly at the
 * threshold counts as closed.
 */
namespace Jex;

public static partial class JexUtil
{
    public static bool LipIsOpen(LipAnalyzer analyzer) => analyzer.SilenceThreshold < analyzer.Volume;
}
