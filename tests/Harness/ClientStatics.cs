/*
 * Lets one process run client after client from the same static state. The first use records the
 * fields' values along with the actions that restore them, so it must come before client code has
 * changed any. App calls Reset at each boot, ahead of building the stage.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Duvarlin.Client;

namespace Duvarlin.Tests;

/// <summary>Puts every static field of the client back to what it held before the first test.</summary>
internal static class ClientStatics
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Action[] s_resets =
    [
        .. typeof(ClientScene).Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters && !type.FullName!.Contains('<'))
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral)
            .Select(ResetOf),
    ];

    public static void Reset()
    {
        foreach (var reset in s_resets)
            reset();
    }

    private static Action ResetOf(FieldInfo field)
    {
        var initial = field.GetValue(null);
        // Putting the reference back would not empty a collection filled since, so one that began
        // empty is also cleared.
        var isEmptyCollection = initial is IEnumerable items and not string && !items.Cast<object>().Any();
        var clear = isEmptyCollection ? initial!.GetType().GetMethod("Clear", Type.EmptyTypes) : null;
        return () =>
        {
            clear?.Invoke(initial, null);
            // Reflection cannot set a static readonly field once its type is initialised, so
            // clearing is all it gets.
            if (!field.IsInitOnly)
                field.SetValue(null, initial);
        };
    }
}
