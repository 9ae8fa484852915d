/*
 * Calls a method by name on a target's components, with the reflection results cached. Send walks
 * the components and asks Receivers for a match; on a miss, Find searches the class and uses
 * Accepts to judge parameters. The call itself goes through the component's Guard.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tavrin.Engine;

/// <summary>Delivers messages to operations by name.</summary>
static class Messages
{
    sealed record Receiver(MethodInvoker Invoker, Type? Parameter);

    /// <summary>
    /// A null value records that a class has no match, so its methods aren't searched again for
    /// that key.
    /// </summary>
    static readonly ConcurrentDictionary<(Type Class, string Name, Type? Argument), Receiver?> Receivers = new();

    public static void Send(SceneObject target, string message, object? argument)
    {
        foreach (var component in target.Components)
        {
            if (
                component.IsDestroyed
                || Receivers.GetOrAdd((component.GetType(), message, argument?.GetType()), Find) is not { } receiver
            )
                continue;

            component.Guard(
                (receiver, argument),
                static (c, call) =>
                {
                    if (call.receiver.Parameter is null)
                        call.receiver.Invoker.Invoke(c);
                    else
                        call.receiver.Invoker.Invoke(c, call.argument);
                }
            );
        }
    }

    /// <summary>Prefers the overload that matches whether there is an argument.</summary>
    static Receiver? Find((Type Class, string Name, Type? Argument) key)
    {
        // With an argument, one-parameter methods sort first and parameterless ones are the
        // fallback; without one, the order is reversed.
        var named = key
            .Class.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(method => method.Name == key.Name && !method.IsGenericMethod)
            .Select(method => (Method: method, Parameters: method.GetParameters()))
            .Where(m => m.Parameters is [] || (m.Parameters is [var only] && Accepts(only.ParameterType, key.Argument)))
            .OrderBy(m => m.Parameters is [] == key.Argument is null ? 0 : 1);

        return named
            .Select(m => new Receiver(MethodInvoker.Create(m.Method), m.Parameters.FirstOrDefault()?.ParameterType))
            .FirstOrDefault();
    }

    /// <summary>
    /// A null argument fits reference types only. An int argument such as 3 also fits a float
    /// parameter, since the invoker widens it.
    /// </summary>
    static bool Accepts(Type parameter, Type? argument) =>
        argument is null
            ? !parameter.IsValueType
            : parameter.IsAssignableFrom(argument) || (parameter == typeof(float) && argument == typeof(int));
}
