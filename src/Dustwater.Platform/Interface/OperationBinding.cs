using System.Reflection;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Interface;

/// <summary>
/// A public operation of a behaviour found by name: a method that returns nothing and takes no
/// argument, or one integer argument. It is looked up once and kept as a delegate bound to the target.
/// </summary>
internal readonly struct OperationBinding
{
    private readonly Action? call;
    private readonly Action<int>? callWithArgument;

    private OperationBinding(Action? call, Action<int>? callWithArgument)
    {
        this.call = call;
        this.callWithArgument = callWithArgument;
    }

    public bool IsBound => call is not null || callWithArgument is not null;

    public static OperationBinding Resolve(Behaviour target, string operation, bool withArgument)
    {
        var parameters = withArgument ? new[] { typeof(int) } : Type.EmptyTypes;
        var method = target.GetType().GetMethod(operation, BindingFlags.Instance | BindingFlags.Public, parameters);
        if (method is null || method.ReturnType != typeof(void))
        {
            var shape = withArgument ? "void " + operation + "(int)" : "void " + operation + "()";
            throw new ArgumentException($"{target.GetType().Name} has no public operation {shape} for a button to call.", nameof(operation));
        }
        return withArgument
            ? new OperationBinding(null, method.CreateDelegate<Action<int>>(target))
            : new OperationBinding(method.CreateDelegate<Action>(target), null);
    }

    public void Invoke(int argument)
    {
        if (callWithArgument is not null) callWithArgument(argument);
        else call?.Invoke();
    }
}
