using System.Collections;

namespace Jex;

/// <summary>Makes routines that move numbers of materials evenly from one value to another.</summary>
public class MaterialTweener
{
    /// <summary>A routine that starts at each minimum and stops just short of the maximum, or starts over when looping.</summary>
    public IEnumerator StartTween(List<Property> properties, float duration, bool loop)
    {
        var time = 0f;
        while (time < duration)
        {
            foreach (var property in properties)
                property.Material.SetFloat(property.Key, float.Lerp(property.Min, property.Max, time / duration));

            time += Clock.DeltaTime;
            if (loop && time >= duration)
                time = 0;
            yield return null;
        }
    }

    [AuthoredData]
    public class Property
    {
        public string Key = "";
        public float Min;
        public float Max;
        public Material Material = null!;
    }
}
