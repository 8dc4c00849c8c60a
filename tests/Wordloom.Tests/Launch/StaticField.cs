using System.Collections;
using System.Globalization;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Wordloom.Tests.Launch;

/// <summary>
/// A static field of the game or the engine that holds state: any field that can be assigned, and a
/// read-only one that holds a collection. Read-only fields holding anything else (tables, instruments,
/// locks) and the compiler's own caches are constants.
/// </summary>
internal sealed class StaticField(FieldInfo info)
{
    public static readonly string[] AssemblyNames = ["Wordloom.Game", "Wordloom.Engine"];

    private const BindingFlags Declared = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The declaring type and the field, or the property a compiler-made field stands for.</summary>
    public string Name { get; } = NameOf(info);

    public static IEnumerable<StaticField> All() => AssemblyNames.SelectMany(name => In(Assembly.Load(name)));

    /// <summary>The state-holding statics of one assembly, in whichever load context it lives.</summary>
    public static IEnumerable<StaticField> In(Assembly assembly) =>
        from type in assembly.GetTypes()
        where !type.ContainsGenericParameters && !MadeByCompiler(type)
        from f in type.GetFields(Declared)
        where !f.IsLiteral && (!f.IsInitOnly || IsGrowable(f.GetValue(null)))
        select new StaticField(f);

    /// <summary>False for a read-only field holding a collection: the test adds to it instead.</summary>
    public bool CanWrite => !info.IsInitOnly;

    public object? Read() => info.GetValue(null);

    public void Write(object? value) => info.SetValue(null, value);

    /// <summary>
    /// Moves the field away from its fresh value (as described). Returns the object put there when only
    /// its identity shows the change (it reads like the fresh value), else null.
    /// </summary>
    public object? Change(string? fresh)
    {
        var value = Read();
        if (info.IsInitOnly)
        {
            AddOneTo(value!);
            return null;
        }
        var type = info.FieldType;
        object?[] candidates = [Different(type, value), Sample(type), type.IsValueType ? Activator.CreateInstance(type) : null];
        // A new object that reads like the fresh one still shows by its identity.
        var next = candidates.FirstOrDefault(c => Describe(c) != fresh || IsNewObject(c, value), candidates[0]);
        info.SetValue(null, next);
        return next != null && Describe(next) == fresh ? next : null;
    }

    private static bool IsNewObject(object? candidate, object? value) =>
        candidate is not (null or string) && !candidate.GetType().IsValueType && !ReferenceEquals(candidate, value);

    /// <summary>What a value reads as, in terms that hold across load contexts.</summary>
    public static string Describe(object? value) => value switch
    {
        null => "null",
        string text => '"' + text + '"',
        StringBuilder builder => $"text of {builder.Length}",
        Delegate action => string.Join(" + ", action.GetInvocationList().Select(d => d.Method.DeclaringType?.FullName + "." + d.Method.Name)),
        _ when value.GetType().IsValueType => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        IEnumerable when CountOf(value) is { } count => $"{value.GetType().Name} of {count}",
        _ => value.GetType().FullName ?? "",
    };

    private static bool IsGrowable(object? value) => value is IEnumerable and not (Array or string) && CountOf(value) != null && AddMethod(value.GetType()) != null;

    private static int? CountOf(object value) =>
        value.GetType().GetProperty("Count", BindingFlags.Public | BindingFlags.Instance)?.GetValue(value) as int?;

    private static MethodInfo? AddMethod(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(m => m.Name is "Add" or "Enqueue" or "Push" or "TryAdd" && m.GetParameters().Length is 1 or 2 && !m.IsGenericMethod);

    private static void AddOneTo(object collection)
    {
        var add = AddMethod(collection.GetType())!;
        add.Invoke(collection, [.. add.GetParameters().Select(p => Sample(p.ParameterType))]);
    }

    private static object? Different(Type type, object? value)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return value == null ? Sample(inner) : null;
        return value switch
        {
            bool flag => !flag,
            Enum e => Enum.GetValues(type).Cast<object>().FirstOrDefault(v => !v.Equals(e)) ?? Enum.ToObject(type, Convert.ToInt64(e, CultureInfo.InvariantCulture) + 1),
            string text => text + "~",
            DateTime date => date.AddDays(1),
            Vector2 point => point + Vector2.One,
            _ when type.IsPrimitive => Convert.ChangeType(Convert.ToDouble(value, CultureInfo.InvariantCulture) + 1, type, CultureInfo.InvariantCulture),
            _ when type == typeof(string) => "~",
            _ => Sample(type),
        };
    }

    // A value of the type that differs from its default; an object without a parameterless constructor is made without running one.
    private static object? Sample(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return Sample(inner);
        if (type == typeof(string))
            return "~";
        if (type == typeof(bool))
            return true;
        if (type.IsEnum)
            return Enum.GetValues(type).Cast<object>().Last();
        if (type.IsPrimitive)
            return Convert.ChangeType(7, type, CultureInfo.InvariantCulture);
        if (type == typeof(DateTime))
            return new DateTime(2001, 2, 3, 4, 5, 6, DateTimeKind.Local);
        if (type == typeof(Vector2))
            return new Vector2(3, 4);
        if (type.IsGenericType && type.FullName!.StartsWith("System.ValueTuple`", StringComparison.Ordinal)
            || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
            return Activator.CreateInstance(type, [.. type.GetGenericArguments().Select(Sample)]);
        if (type.IsValueType)
            return Activator.CreateInstance(type);
        if (typeof(Delegate).IsAssignableFrom(type))
            return DoNothing(type);
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 1);
        if (type.IsAbstract || type.IsInterface)
            return Sample(Implementation(type));
        if (type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) == null)
            return RuntimeHelpers.GetUninitializedObject(type);
        var made = Activator.CreateInstance(type, nonPublic: true)!;
        if (made is IEnumerable && AddMethod(type) != null)
            AddOneTo(made);
        return made;
    }

    private static Delegate DoNothing(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        Expression body = invoke.ReturnType == typeof(void) ? Expression.Empty() : Expression.Default(invoke.ReturnType);
        return Expression.Lambda(type, body, parameters).Compile();
    }

    private static Type Implementation(Type type) =>
        AssemblyNames.Select(Assembly.Load).Append(typeof(StaticField).Assembly).SelectMany(a => a.GetTypes())
            .First(t => type.IsAssignableFrom(t) && !t.IsAbstract && !t.ContainsGenericParameters);

    private static bool MadeByCompiler(Type type)
    {
        for (var t = type; t != null; t = t.DeclaringType)
        {
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
                return true;
        }
        return false;
    }

    private static string NameOf(FieldInfo field)
    {
        var name = field.Name;
        if (name.StartsWith('<') && name.IndexOf(">k__BackingField", StringComparison.Ordinal) is var end and > 0)
            name = name[1..end];
        return field.DeclaringType!.FullName + "." + name;
    }
}
