/*
 * Turns stereo samples into their echo, one frame for each call to Next. The lines and filters
 * carry over between calls, so a recording needs its own Room and its frames in order.
 */
namespace Jex.Art.Sounds;

/// <summary>A reverberation: eight delay lines that feed each other and lose their highs on every round.</summary>
public sealed class Room(double decaySeconds)
{
    private static readonly int[] Lengths = [953, 1187, 1423, 1697, 1949, 2287, 2591, 2999];

    private readonly double[][] lines = [.. Lengths.Select(length => new double[length])];
    /// <summary>
    /// Longer lines lose more on a round, so that all fall to a thousandth in decaySeconds.
    /// </summary>
    private readonly double[] losses = [.. Lengths.Select(length => Math.Pow(0.001, length / (decaySeconds * Tape.Rate)))];
    private readonly double[] heard = new double[Lengths.Length];
    private long step;

    public (double Left, double Right) Next(double left, double right)
    {
        double sum = 0, outLeft = 0, outRight = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            heard[i] += 0.6 * (lines[i][step % Lengths[i]] * losses[i] - heard[i]);
            sum += heard[i];
            if (i % 2 == 0)
                outLeft += i % 4 == 0 ? heard[i] : -heard[i];
            else
                outRight += i % 4 == 1 ? heard[i] : -heard[i];
        }

        // Needs the finished sum, hence a second loop. Taking away a quarter of it mixes the lines
        // without adding energy.
        for (var i = 0; i < lines.Length; i++)
            lines[i][step % Lengths[i]] = heard[i] - 2 * sum / lines.Length + (i < 4 ? left : right);
        step++;
        return (outLeft / 4, outRight / 4);
    }
}
