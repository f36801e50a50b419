namespace Jex.Art;

/// <summary>Oren as an avatar, whose eyes, mouth and brows are chosen apart.</summary>
public sealed class OrenAvatar : IArtwork
{
    public string Name => "oren";

    public void Make(Studio studio)
    {
        var oren = new Oren();
        using var sheet = new PartSheet();
        sheet.Save(studio.Content("Pictures/Characters/Oren.avatar"), $$"""
            size: [{{Figure.Width}}, {{Figure.Height}}]
            categories:
              - name: body
                sprites:
                  scholar: {{{sheet.Add(Body)}}}
              - name: eye
                sprites:
                  {{Eyes("", 1)}}
                  {{Eyes("_half", 0.5f)}}
                  {{Eyes("_shut", 0)}}
              - name: lip
                sprites:
                  {{Mouths("", 0)}}
                  {{Mouths("_half", 0.45f)}}
                  {{Mouths("_open", 1)}}
              - name: cap
                tag: body
                sprites:
                  scholar: {{{sheet.Add(oren.FrontHair)}}}
              - name: brow
                sprites:
                  {{sheet.AddAll(6, Expressions.Layers(oren.Brows))}}
            """);

        void Body(Easel easel)
        {
            oren.BackHair(easel);
            oren.Body(easel);
            oren.Head(easel);
        }

        string Eyes(string suffix, float open) =>
            sheet.AddAll(6, Expressions.Layers((easel, expression) => oren.Eyes(easel, expression, open), suffix));

        string Mouths(string suffix, float open) =>
            sheet.AddAll(6, Expressions.Layers((easel, expression) => oren.Mouth(easel, expression, open), suffix));
    }
}
