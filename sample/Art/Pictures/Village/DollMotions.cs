namespace Jex.Art;

/// <summary>The bones that all dolls share, and their animations, as parts of a skeleton file.</summary>
public static class DollMotions
{
    public const int PixelsPerUnit = 165;
    public const int LegSpread = 11;
    public const int ArmSpread = 22;

    private const float HipHeight = 100;
    private const float Thigh = 46;
    private const float Shin = 40;
    private const int KeysPerCycle = 16;

    // A planted foot keeps its place at 1.92 and 3.2 units a second, the player's fastest walk and run.
    private static readonly Gait Walk =
        new(Period: 0.48f, Stance: 0.5f, Stride: 76, Lift: 13, Crouch: 5, Bounce: 4, Lean: 3, Swing: 26);
    private static readonly Gait Run =
        new(Period: 0.5f, Stance: 0.32f, Stride: 84, Lift: 36, Crouch: 6, Bounce: -6, Lean: 13, Swing: 52);

    public static string Bones => $$"""
        bones:
          root: {at: [0, 0]}
          hip: {parent: root, at: [0, {{HipHeight}}]}
          chest: {parent: hip, at: [0, 108]}
          collar: {parent: chest, at: [0, 190]}
          hem: {parent: collar, at: [0, 116]}
          head: {parent: collar, at: [0, 192]}
          crown: {parent: head, at: [0, 310]}
          locks: {parent: crown, at: [0, 220]}
        {{Limbs("near", -1)}}
        {{Limbs("far", 1)}}
          lantern: {parent: farElbow, at: [{{ArmSpread}}, 108]}
        """;

    public static string Animations(bool withLantern)
    {
        // The lantern is held out in front, and hangs straight down from the hand.
        const string Holding = "farArm: {rotate: [[0, 28]]}, farElbow: {rotate: [[0, 48]]}, lantern: {rotate: [[0, -76]]}, ";
        var hold = withLantern ? Holding : "";
        const string Blink = "head: {show: [[0, open], [2.5, blink], [2.62, open]]}";
        const string Breath =
            "chest: {move: [[0, 0, 0], [1.6, 0, -3], [3.2, 0, 0]]}, locks: {rotate: [[0, -2], [1.6, 2], [3.2, -2]]}";
        return $$"""
            animations:
              idle_n:
                bones: { {{hold}}{{Breath}}, head: {rotate: [[0, 1], [1.6, -1.5], [3.2, 1]]},
                  nearArm: {rotate: [[0, -6], [1.6, -2], [3.2, -6]]} }
                slots: { {{Blink}} }
              walk_n:
            {{Cycle(Walk, withLantern)}}
              run_n:
            {{Cycle(Run, withLantern)}}
              talk:
                bones:
                  head: {rotate: [[0, 0], [0.4, -5], [0.8, 2], [1.2, -3], [1.6, 0]]}
                  farArm: {rotate: [[0, 24], [0.8, 44], [1.6, 24]]}
                  farElbow: {rotate: [[0, 50], [0.4, 86], [0.8, 54], [1.2, 80], [1.6, 50]]}
                  nearArm: {rotate: [[0, -12], [0.8, -5], [1.6, -12]]}
                slots:
                  head: {show: [[0, speak], [0.14, open], [0.26, speak], [0.44, open], [0.56, speak],
                    [0.7, open], [1.2, blink], [1.3, open]]}
              sit:
                bones: { {{Breath}}, hip: {move: [[0, -14, -22]]}, hem: {rotate: [[0, 24]]}, nearArm: {rotate: [[0, 16]]},
                  nearElbow: {rotate: [[0, 44]]}, nearLeg: {rotate: [[0, 80]]}, farLeg: {rotate: [[0, 80]]},
                  nearKnee: {rotate: [[0, -92], [1.6, -56], [3.2, -92]]}, farKnee: {rotate: [[0, -56], [1.6, -92], [3.2, -56]]} }
                slots: { {{Blink}} }
            """ + (withLantern ? LanternSkills : "");
    }

    private static string LanternSkills => """

          attack:
            bones:
              chest: {rotate: [[0, 0], [0.25, 12], [0.4, -18], [0.8, 0]]}
              farArm: {rotate: [[0, 28], [0.25, -60], [0.4, 110], [0.8, 28]]}
              lantern: {rotate: [[0, -28], [0.25, 30], [0.45, 10], [0.8, -28]]}
              hem: {rotate: [[0, 0], [0.25, -8], [0.45, 16], [0.8, 0]]}
            events: [[0.4, hit]]
          skill1:
            bones:
              hip: {move: [[0, 0, 0], [0.15, 0, -10], [0.45, 0, 80], [0.75, 0, -8], [1, 0, 0]]}
              farArm: {rotate: [[0, 28], [0.45, 125], [1, 28]]}
              nearArm: {rotate: [[0, 0], [0.45, -90], [1, 0]]}
              nearKnee: {rotate: [[0, 0], [0.45, -80], [0.75, 0]]}
              lantern: {rotate: [[0, -28], [0.45, -125], [1, -28]], scale: [[0, 1, 1], [0.45, 1.5, 1.5], [1, 1, 1]]}
            events: [[0.45, flare]]
        """;

    private static string Limbs(string side, int sign) => $$"""
          {{side}}Leg: {parent: hip, at: [{{sign * LegSpread}}, {{HipHeight}}]}
          {{side}}Knee: {parent: {{side}}Leg, at: [{{sign * LegSpread}}, {{HipHeight - Thigh}}]}
          {{side}}Foot: {parent: {{side}}Knee, at: [{{sign * LegSpread}}, {{HipHeight - Thigh - Shin}}]}
          {{side}}Arm: {parent: collar, at: [{{sign * ArmSpread}}, 174]}
          {{side}}Elbow: {parent: {{side}}Arm, at: [{{sign * ArmSpread}}, 142]}
        """;

    private static string Cycle(Gait gait, bool withLantern)
    {
        List<string> bones =
        [
            $"hip: {{move: {Keys(t => $"0, {gait.HipDrop(t):0.#}")}}}",
            Turn("chest", _ => -gait.Lean),
            Turn("head", t => gait.Lean / 2 + 1.5f * Wave(2 * t)),
            Turn("hem", t => -gait.Lean * (0.8f + 0.4f * Wave(2 * t - 0.2f))),
            Turn("locks", t => -gait.Lean * (0.8f + 0.4f * Wave(2 * t - 0.4f))),
        ];
        foreach (var (side, lead) in new[] { ("near", 0), ("far", 0.5f) })
        {
            var holds = withLantern && side == "far";
            bones.Add(Turn(side + "Leg", t => gait.Leg(t + lead).Thigh));
            bones.Add(Turn(side + "Knee", t => gait.Leg(t + lead).Knee));
            bones.Add(Turn(side + "Foot", t => gait.Leg(t + lead).Foot));
            bones.Add(Turn(side + "Arm", t => holds ? 34 + gait.Lean + 8 * Wave(t) : -gait.Swing * Wave(t + lead)));
            bones.Add(Turn(side + "Elbow", t => holds ? 44 : gait.Swing * (0.9f - 0.4f * Wave(t + lead))));
        }
        if (withLantern)
            bones.Add(Turn("lantern", t => -78 - gait.Lean + 12 * Wave(t - 0.3f)));
        return $"    ease: Linear\n    events: [[0, step], [{gait.Period / 2}, step]]\n    bones:\n      "
            + string.Join("\n      ", bones);

        string Turn(string bone, Func<float, float> degrees) => $"{bone}: {{rotate: {Keys(t => $"{degrees(t):0.#}")}}}";

        string Keys(Func<float, string> value) => "[" + string.Join(", ", Enumerable.Range(0, KeysPerCycle + 1)
            .Select(key => $"[{gait.Period * key / KeysPerCycle:0.###}, {value((float)key / KeysPerCycle)}]")) + "]";
    }

    private static float Wave(float cycles) => MathF.Cos(cycles * MathF.Tau);

    /// <param name="Stance">The share of the cycle that a foot spends on the ground.</param>
    /// <param name="Stride">How far a foot moves back while it is on the ground.</param>
    /// <param name="Bounce">How far the hip rises over the planted foot; a runner sinks there instead.</param>
    private sealed record Gait(
        float Period, float Stance, float Stride, float Lift, float Crouch, float Bounce, float Lean, float Swing)
    {
        public float HipDrop(float t) => -Crouch + Bounce * Wave(2 * t - Stance);

        /// <summary>The angles that put the ankle on its path, from the moment that the heel strikes.</summary>
        public (float Thigh, float Knee, float Foot) Leg(float t)
        {
            t %= 1;
            var swing = MathF.Max(t - Stance, 0) / (1 - Stance);
            var x = Stride * (t < Stance ? 0.5f - t / Stance : -0.5f * Wave(swing / 2));
            var below = Thigh + Shin + HipDrop(t) - Lift * MathF.Sin(swing * MathF.PI);
            var reach = MathF.Min(float.Hypot(x, below), Thigh + Shin - 0.01f);

            var thigh = float.RadiansToDegrees(MathF.Atan2(x, below)) + Corner(Thigh, reach, Shin);
            var knee = Corner(Thigh, Shin, reach) - 180;
            var toeDown = Lift * 2 * MathF.Sin(swing * MathF.PI) * (1 - swing);
            return (thigh, knee, -thigh - knee - toeDown);
        }

        private static float Corner(float side, float otherSide, float opposite) => float.RadiansToDegrees(
            MathF.Acos((side * side + otherSide * otherSide - opposite * opposite) / (2 * side * otherSide)));
    }
}
