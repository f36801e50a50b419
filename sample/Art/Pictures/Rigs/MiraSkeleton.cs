namespace Jex.Art;

/// <summary>Mira as a skeleton. Track 0 carries her body, 1 her expression, 2 her blinking and 3 her speech.</summary>
public sealed class MiraSkeleton : IArtwork
{
    public string Name => "mira";

    public void Make(Studio studio)
    {
        var mira = new Mira();
        using var sheet = new PartSheet();
        sheet.Save(studio.Content("Pictures/Characters/Mira.skeleton"), $$"""
            bones:
              hip: {at: [0, -360]}
              chest: {parent: hip, at: [0, -160]}
              head: {parent: chest, at: [0, 10]}
              crown: {parent: head, at: [0, 280]}
              hair: {parent: crown, at: [0, 130]}
              fringe: {parent: crown, at: [0, 170]}
            slots:
              hair: {bend: [crown, hair], {{sheet.Add(mira.BackHair)}}}
              body: {bend: [hip, chest], {{sheet.Add(mira.Body)}}}
              head: {{{sheet.Add(mira.Head)}}}
              eyes:
                bone: head
                pictures:
                  {{sheet.AddAll(6, Expressions.Layers((easel, expression) => mira.Eyes(easel, expression)))}}
              lids: {bone: head, color: "#ffffff00", {{sheet.Add(easel => mira.Eyes(easel, Expression.Normal, 0))}}}
              mouth:
                bone: head
                pictures:
                  {{sheet.AddAll(6, Expressions.Layers((easel, expression) => mira.Mouth(easel, expression)))}}
                  half: {{{sheet.Add(easel => mira.Mouth(easel, Expression.Normal, 0.35f))}}}
                  wide: {{{sheet.Add(easel => mira.Mouth(easel, Expression.Normal, 0.8f))}}}
              fringe: {bend: [crown, fringe], {{sheet.Add(mira.FrontHair)}}}
              brows:
                bone: head
                pictures:
                  {{sheet.AddAll(6, Expressions.Layers(mira.Brows))}}
            animations:
              idle:
                bones:
                  chest:
                    move: [[0, 0, 0], [2, 0, 4], [4, 0, 0]]
                    scale: [[0, 1, 1], [2, 1.012, 1.006], [4, 1, 1]]
                  crown: {rotate: [[0, -0.3], [2, 0.3], [4, -0.3]]}
                  hair: {rotate: [[0, -3], [2, 3], [4, -3]]}
                  fringe: {rotate: [[0, -1.6], [2, 1.6], [4, -1.6]]}
              jump:
                bones:
                  chest: {move: [[0, 0, 0], [0.12, 0, 16, OutQuad], [0.5, 0, 0]]}
                  hair: {scale: [[0, 1, 1], [0.2, 1.08, 0.92], [0.5, 1, 1]]}
              {{Face("normal", tilt: 0)}}
              {{Face("smile", tilt: 4)}}
              {{Face("sad", tilt: -4)}}
              {{Face("surprised", tilt: 0)}}
              {{Face("stern", tilt: -1)}}
              blink:
                length: 7.5
                ease: Step
                slots:
                  eyes: {alpha: [[0, 1], [2.2, 0], [2.32, 1], [6, 0], [6.1, 1], [6.3, 0], [6.4, 1]]}
                  lids: {alpha: [[0, 0], [2.2, 1], [2.32, 0], [6, 1], [6.1, 0], [6.3, 1], [6.4, 0]]}
              talk:
                length: 0.24
                slots:
                  mouth: {show: [[0, half], [0.06, wide], [0.16, half]]}
            """);
    }

    private static string Face(string expression, float tilt) => $$"""
        {{expression}}:
            bones:
              head: {rotate: [[0, {{tilt}}]]}
            slots:
              eyes: {show: [[0, {{expression}}]]}
              mouth: {show: [[0, {{expression}}]]}
              brows: {show: [[0, {{expression}}]]}
        """;
}
