using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Tavrik.Engine.Core;

/// <summary>Delivers messages by method name; lookups are cached per component type.</summary>
public sealed class MessageDispatcher
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private readonly Dictionary<(Type Type, string Name), Receiver?> _cache = [];
    private readonly object?[] _oneArgument = new object?[1];

    internal void Deliver(Component receiver, string methodName, object? argument)
    {
        var target = Lookup(receiver.GetType(), methodName);
        if (target is null)
        {
            return;
        }

        try
        {
            Invoke(receiver, target.Value, argument);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
        {
            // Report the receiver's own failure, not the reflection wrapper.
            ExceptionDispatchInfo.Capture(wrapped.InnerException).Throw();
        }
    }

    private void Invoke(Component receiver, Receiver target, object? argument)
    {
        var (method, parameterType) = target;
        if (parameterType is null)
        {
            method.Invoke(receiver, null);
            return;
        }

        // A receiver that takes an argument of another type gets its default rather than a crash.
        _oneArgument[0] = argument is not null && parameterType.IsInstanceOfType(argument)
            ? argument
            : parameterType.IsValueType ? Activator.CreateInstance(parameterType) : null;
        method.Invoke(receiver, _oneArgument);
        _oneArgument[0] = null;
    }

    private Receiver? Lookup(Type type, string methodName)
    {
        if (_cache.TryGetValue((type, methodName), out var cached))
        {
            return cached;
        }

        Receiver? found = FindReceiver(type, methodName) is { } method
            ? new Receiver(method, method.GetParameters() is [var parameter] ? parameter.ParameterType : null)
            : null;
        _cache[(type, methodName)] = found;
        return found;
    }

    /// <summary>
    /// The method a message of that name reaches on a component of the type: the first void one taking at most one
    /// argument, the type's own before its bases'. Null when the message would go unanswered.
    /// </summary>
    public static MethodInfo? FindReceiver(Type componentType, string methodName)
    {
        for (var t = componentType; t is not null; t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Flags))
            {
                if (method.Name == methodName && method.GetParameters().Length <= 1 && method.ReturnType == typeof(void))
                {
                    return method;
                }
            }
        }

        return null;
    }

    private readonly record struct Receiver(MethodInfo Method, Type? ParameterType);
}
