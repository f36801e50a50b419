/*
 * Fills the bench with animation buttons when it starts: each name gets a clone of a pattern
 * button, whose click plays that animation. The names that Previewer reports also limit the Battle
 * buttons, so Previewer is needed for both sets.
 */
using Jex.Editor;

namespace Jex.Hotfix;

/// <summary>Gives the two skeleton previewers a button for each animation that they can play.</summary>
internal sealed class SkeletonBench : Component
{
    public SpinePreviewer Previewer = null!;
    public BattleTestSpinePreviewer Battle = null!;

    /// <summary>Each is copied beside itself, once for every animation.</summary>
    public CommonButton LoopButton = null!, BattleButton = null!;

    protected override void OnStart()
    {
        foreach (var name in Previewer.AnimationNames())
        {
            Offer(LoopButton, name, () =>
            {
                Previewer.Animation = name;
                Previewer.Play();
            });
        }

        var fighter = Battle.GetComponent<SkeletonPlayer>()!;
        Battle.Init(fighter);
        // Intersect keeps the order of AnimNames, drops repeats and leaves out names that
        // Previewer does not report.
        foreach (var name in BattleTestSpinePreviewer.AnimNames.Intersect(Previewer.AnimationNames()))
        {
            Offer(BattleButton, name, () =>
            {
                Battle.Director.Stop();
                Battle.Anim = name;
                Battle.OnAnimNameChange();
                Battle.Director.Play();
            });
        }
    }

    private static void Offer(CommonButton pattern, string name, Action play)
    {
        // The clone joins the pattern under the same parent, and is set active whatever state it
        // starts in.
        var button = pattern.SceneObject.Clone(pattern.Transform.Parent);
        button.Name = button.GetComponentInChildren<Label>()!.Text = name;
        button.SetActive(true);
        button.GetComponent<CommonButton>()!.SetClickAction(_ => play());
    }
}
