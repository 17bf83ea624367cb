using System.Reflection;
using Qirvane.Engine.Core;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// Finds handlers by name for bindings made by templates: a method of the target's class (public or not, inherited
/// too) with no parameter, or one parameter that takes the binding's constant. Overloads are told apart by that.
/// </summary>
public static class EventBinding
{
    const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    /// <summary>
    /// The method a binding calls, or null with the reason in <paramref name="error"/>. <paramref name="eventValue"/> is
    /// the type of the event's own value (slider, toggle), which a handler bound without a constant may take.
    /// </summary>
    public static MethodInfo? Find(Type targetType, string methodName, BindingArgument argument, Type? eventValue, out string error)
    {
        MethodInfo? withValue = null;
        for (var type = targetType; type is not null; type = type.BaseType)
        {
            foreach (var method in type.GetMethods(Methods | BindingFlags.DeclaredOnly))
            {
                if (method.Name != methodName || method.IsGenericMethodDefinition) continue;
                var parameters = method.GetParameters();
                if (argument.Kind == BindingKind.None)
                {
                    if (parameters.Length == 0) return Found(out error, method);
                    if (parameters.Length == 1 && eventValue is not null && parameters[0].ParameterType.IsAssignableFrom(eventValue)) withValue ??= method;
                    continue;
                }
                if (parameters.Length == 1 && Takes(parameters[0].ParameterType, argument)) return Found(out error, method);
            }
        }
        if (withValue is not null) return Found(out error, withValue);
        error = $"'{targetType.Name}' has no handler '{methodName}' taking {argument}.";
        return null;
    }

    static MethodInfo Found(out string error, MethodInfo method)
    {
        error = string.Empty;
        return method;
    }

    static bool Takes(Type parameter, BindingArgument argument) => argument.Kind switch
    {
        BindingKind.Int => parameter == typeof(int) || parameter.IsEnum,
        BindingKind.Float => parameter == typeof(float),
        BindingKind.Text => parameter == typeof(string),
        BindingKind.Flag => parameter == typeof(bool),
        BindingKind.Component => argument.Component is null
            ? typeof(Component).IsAssignableFrom(parameter)
            : parameter.IsInstanceOfType(argument.Component),
        BindingKind.Object => parameter == typeof(SceneObject),
        _ => false,
    };

    /// <summary>A call of the handler with its constant, ready to put in an event; throws for an unknown handler.</summary>
    public static Action Resolve(Component target, string methodName, BindingArgument argument)
    {
        ArgumentNullException.ThrowIfNull(target);
        var method = Find(target.GetType(), methodName, argument, null, out var error) ?? throw new BindingException(error);
        if (argument.Kind == BindingKind.None) return method.CreateDelegate<Action>(target);
        var parameter = method.GetParameters()[0].ParameterType;
        object?[] arguments = [parameter.IsEnum ? Enum.ToObject(parameter, argument.Int) : argument.Boxed];
        return () => Call(method, target, arguments);
    }

    /// <summary>Like <see cref="Resolve(Component, string, BindingArgument)"/>, for events with a value of type <typeparamref name="T"/>.</summary>
    public static Action<T> Resolve<T>(Component target, string methodName, BindingArgument argument)
    {
        ArgumentNullException.ThrowIfNull(target);
        var method = Find(target.GetType(), methodName, argument, typeof(T), out var error) ?? throw new BindingException(error);
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
        {
            var call = method.CreateDelegate<Action>(target);
            return _ => call();
        }
        if (argument.Kind == BindingKind.None)
        {
            if (parameters[0].ParameterType == typeof(T)) return method.CreateDelegate<Action<T>>(target);
            return value => Call(method, target, [value]);
        }
        var constant = Resolve(target, methodName, argument);
        return _ => constant();
    }

    /// <summary>
    /// Calls the handler of that name on every component of <paramref name="target"/> that has one; components without
    /// it are skipped. Returns how many were called.
    /// </summary>
    public static int Notify(SceneObject target, string methodName, BindingArgument argument = default)
    {
        ArgumentNullException.ThrowIfNull(target);
        var called = 0;
        var components = target.GetComponents<Component>();
        foreach (var component in components)
        {
            if (Find(component.GetType(), methodName, argument, null, out _) is null) continue;
            Resolve(component, methodName, argument)();
            called++;
        }
        return called;
    }

    static void Call(MethodInfo method, Component target, object?[] arguments)
    {
        try
        {
            method.Invoke(target, arguments);
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is { } inner)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(inner).Throw();
        }
    }
}
