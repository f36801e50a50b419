namespace Jex.Shell.Tests;

/// <summary>The base of tests that play a story on the sample game's screen, through the pointer.</summary>
public abstract class StoryScreenTest : IDisposable
{
    protected TestStory Story { get; private set; } = null!;

    protected TestWorld World => Story.World;

    protected AdvEngine Engine => Story.Engine;

    public void Dispose()
    {
        Story.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Plays the sheets up to their first stop.</summary>
    protected void Play(string sheets, Action? prepare = null)
    {
        Story = new TestStory(sheets, "Story/StoryScene.prefab", new FolderSource(Repository.SampleContent));
        prepare?.Invoke();
        Story.Start();
        Story.RunToStop();
    }

    /// <summary>Loads "vo_ch1_first", half a second at 500 Hz, and "vo_ch1_last", two seconds at 900 Hz.</summary>
    protected void LoadVoices() => World.Run(AudioFileManager
        .LoadAcbFileAsync(World.WriteSheet("ch1", new("vo_ch1_first", 500, 0.5), new("vo_ch1_last", 900, 2)), "ch1")
        .ToUniTask().AsTask());

    /// <summary>Clicks an empty part of the screen and runs to the next stop.</summary>
    protected void TapOn()
    {
        World.Pointer.Click(new Vector2(60, 400));
        World.Step(2);
        Story.RunToStop();
    }

    /// <summary>Clicks a button and lets its effects and fades finish.</summary>
    protected void Press(string path)
    {
        World.Click(path);
        World.StepSeconds(0.4f);
    }

    protected bool IsShown(string path) =>
        World.Find<Transform>(path) is { SceneObject.ActiveInHierarchy: true, IsCollapsed: false };

    /// <summary>The characters that the novel text below an object draws.</summary>
    protected string DrawnIn(string path)
    {
        var view = World.Find<Transform>(path).GetComponentInChildren<UguiNovelText>();
        var characters = IsShown(path) ? view?.TextGenerator.UpdateLayout().CharacterDataList : null;
        return string.Concat(characters?.Where(character => character.IsVisible).Select(character => character.Char) ?? []);
    }
}
