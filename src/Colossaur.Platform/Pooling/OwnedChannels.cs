using System.Collections.Concurrent;
using System.Reflection;

namespace Colossaur.Platform;

/// <summary>
/// The event channels a component holds: in its own fields, or one step down in the plain records it keeps
/// (a strike's hit record). Looked up once per type and read once per pooled tree, when the tree is first built.
/// </summary>
internal static class OwnedChannels
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ChannelFields = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> RecordFields = new();

    public static void Collect(Component component, List<EventChannelBase> into)
    {
        var type = component.GetType();
        AddChannels(component, type, into);
        foreach (var field in RecordFields.GetOrAdd(type, FindRecordFields))
        {
            if (field.GetValue(component) is { } record)
            {
                AddChannels(record, record.GetType(), into);
            }
        }
    }

    private static void AddChannels(object owner, Type type, List<EventChannelBase> into)
    {
        foreach (var field in ChannelFields.GetOrAdd(type, FindChannelFields))
        {
            if (field.GetValue(owner) is EventChannelBase channel && !into.Contains(channel))
            {
                into.Add(channel);
            }
        }
    }

    private static FieldInfo[] FindChannelFields(Type type)
    {
        var found = new List<FieldInfo>();
        foreach (var field in InstanceFields(type))
        {
            if (typeof(EventChannelBase).IsAssignableFrom(field.FieldType))
            {
                found.Add(field);
            }
        }
        return found.ToArray();
    }

    /// <summary>Fields of plain classes that hold channels themselves; components, objects and collections are not records.</summary>
    private static FieldInfo[] FindRecordFields(Type type)
    {
        var found = new List<FieldInfo>();
        foreach (var field in InstanceFields(type))
        {
            var fieldType = field.FieldType;
            if (!fieldType.IsClass || fieldType == typeof(string) || typeof(Component).IsAssignableFrom(fieldType)
                || typeof(Delegate).IsAssignableFrom(fieldType) || typeof(EventChannelBase).IsAssignableFrom(fieldType)
                || typeof(System.Collections.IEnumerable).IsAssignableFrom(fieldType) || fieldType == typeof(SceneObject))
            {
                continue;
            }
            if (ChannelFields.GetOrAdd(fieldType, FindChannelFields).Length > 0)
            {
                found.Add(field);
            }
        }
        return found.ToArray();
    }

    private static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(Declared))
            {
                yield return field;
            }
        }
    }
}
