/// <summary>Marks the object of a scene from which chapters are started.</summary>
public class VorlaUguiStartChapter : Component;
