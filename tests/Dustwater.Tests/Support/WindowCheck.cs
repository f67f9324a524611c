using System.Globalization;
using System.Reflection;

namespace Dustwater.Tests.Support;

/// <summary>
/// What a window check gets in its own process: the arguments its test passed and a folder to leave
/// pictures in (the test reads them from there once the process has ended).
/// </summary>
public sealed class WindowCheck(string folder, string[] args)
{
    public string Folder { get; } = folder;
    public IReadOnlyList<string> Args { get; } = args;

    public string File(string name) => Path.Combine(Folder, name);

    public string Arg(int index) => index < Args.Count
        ? Args[index]
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"the window check was given {Args.Count} argument(s)");

    public int Int(int index) => int.Parse(Arg(index), CultureInfo.InvariantCulture);

    public bool Bool(int index) => bool.Parse(Arg(index));

    /// <summary>A static method that the test passed by <see cref="StaticMethod.NameOf"/>, as a delegate.</summary>
    public TDelegate Method<TDelegate>(int index) where TDelegate : Delegate => StaticMethod.Find(Arg(index)).CreateDelegate<TDelegate>();
}

/// <summary>
/// Names a static method so that another process running this assembly can find it again. Only a
/// named static method will do: a lambda's captured values do not cross a process boundary.
/// </summary>
public static class StaticMethod
{
    private const string Separator = "::";
    private const BindingFlags Anywhere = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static string NameOf(Delegate method)
    {
        var info = method.Method;
        if (!info.IsStatic || method.Target is not null || info.DeclaringType is null || info.Name.Contains('<') || info.DeclaringType.FullName!.Contains('<'))
            throw new ArgumentException($"\"{info.Name}\" must be a named static method: a lambda or an instance method cannot be found again in another process.", nameof(method));
        if (method.GetInvocationList().Length != 1) throw new ArgumentException("one method, not several", nameof(method));
        if (info.DeclaringType.Assembly != typeof(StaticMethod).Assembly)
            throw new ArgumentException($"\"{info.Name}\" must be declared in the test assembly.", nameof(method));
        if (info.DeclaringType.GetMethods(Anywhere).Count(m => m.Name == info.Name) != 1)
            throw new ArgumentException($"\"{info.DeclaringType.Name}.{info.Name}\" is overloaded; give the window check a name of its own.", nameof(method));
        return info.DeclaringType.FullName + Separator + info.Name;
    }

    public static MethodInfo Find(string name)
    {
        var split = name.LastIndexOf(Separator, StringComparison.Ordinal);
        if (split <= 0) throw new ArgumentException($"\"{name}\" does not name a method (Type{Separator}Method)", nameof(name));
        var type = typeof(StaticMethod).Assembly.GetType(name[..split]) ?? throw new ArgumentException($"there is no type {name[..split]} in the tests", nameof(name));
        return type.GetMethod(name[(split + Separator.Length)..], Anywhere) ?? throw new ArgumentException($"{type.Name} has no static method {name[(split + Separator.Length)..]}", nameof(name));
    }
}
