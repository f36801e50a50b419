using System.Diagnostics.CodeAnalysis;

namespace Jex;

public partial class JexEventSystem
{
    /// <summary>The instance lists of one colour, by event type.</summary>
    public class EventListGroup
    {
        private readonly Dictionary<Type, EventList> _dic = [];

        public int Count => _dic.Count;

        public int TotalCount => _dic.Values.Sum(list => list.Count);

        public EventList GetList<T>() => TryGetList<T>(out var list) ? list : _dic[typeof(T)] = new EventList();

        public bool TryGetList<T>([NotNullWhen(true)] out EventList? list) => _dic.TryGetValue(typeof(T), out list);

        public bool Contains(Type type, SceneObject? go) => _dic.TryGetValue(type, out var list) && list.Contains(go);

        /// <summary>Empties every list; the event types stay.</summary>
        public void Clear()
        {
            foreach (var list in _dic.Values)
                list.Clear();
        }

        public override string ToString() =>
            string.Concat(_dic.Select(pair => $"{pair.Key.Name}: count {pair.Value.Count}\n{pair.Value}"));
    }

    /// <summary>The objects listed for one event type.</summary>
    public class EventList
    {
        private readonly List<SceneObject> _list = [];

        public int Count => _list.Count;

        public bool Contains(SceneObject? go) => go.Exists() && _list.Contains(go);

        public void Add(SceneObject? go)
        {
            if (go.Exists())
                _list.Add(go);
        }

        public void Remove(SceneObject? go) => _list.Remove(go!);

        public void Clear() => _list.Clear();

        public override string ToString() => string.Concat(_list.Select(go => $"\t{go.Name}\n"));
    }
}
