/*
 * Turns stored bindings into handlers on an `EventList`. `Bind` walks the bindings: each shows or
 * hides objects, sets a member, or calls a method. `Target` finds what a binding acts on, then
 * `BindSetter` or `BindCall` makes the delegate. Targets, members and stored arguments are settled
 * while reading, so a mistake in them surfaces then and not when the event fires.
 */
using System.Reflection;

namespace Torvane.Engine;

internal sealed partial class ValueReader
{
    private static readonly string[] BindingKeys = ["on", "call", "with", "set", "to", "show", "hide"];

    /// <summary>The calls that the content check should put to their targets once every field is set.</summary>
    public List<(Node Node, IChecksCalls Target, string Operation, object?[] Arguments)> CallsToCheck { get; } = [];

    private void AssignEvents(object owner, Member member, Stored value, bool append)
    {
        // A plain key on a settable member replaces the list with a new one. A plus sign, or a
        // member that cannot be set, adds to the list already held.
        var list = append || !member.CanSet ? (EventList?)member.Get(owner) : null;
        if (list is not null)
            Bind(list, value);
        else
            member.Set(owner, Read(value, member.Type));
    }

    private EventList Bind(EventList list, Stored bindings)
    {
        // The type of value the event hands on, such as float for a list whose type argument is
        // float; null for a list without one.
        var passed = list.GetType().GenericTypeArguments.FirstOrDefault();
        foreach (var binding in bindings.Flattened())
        {
            binding.AllowOnly(BindingKeys);
            // Showing and hiding win over the other forms. A binding whose target is null, because
            // an optional reference found nothing, is skipped without a fault.
            if (binding.Has("show") || binding.Has("hide"))
                BindVisibility(list, binding);
            else if (Target(binding) is var (target, name))
                list.Append(binding.Has("set")
                    ? BindSetter(binding, target, name, passed)
                    : BindCall(binding, target, name, passed));
        }

        return list;
    }

    private void BindVisibility(EventList list, Stored binding)
    {
        foreach (var (key, targets) in binding.Entries)
        {
            // `OfType` drops the nulls that `Resolve` gives for references ending in a question
            // mark.
            foreach (var target in targets.Flattened().Select(references.Resolve).OfType<SceneObject>())
                list.Add(() => target.SetActive(key == "show"));
        }
    }

    /// <summary>The object, component or asset that a binding acts on, and the name of its member.</summary>
    private (object Target, string Name)? Target(Stored binding)
    {
        var operation = binding.Has("set") ? binding["set"] : binding["call"];
        // Without "on", the path "." makes the binding act on the object that the entry describes.
        var on = binding.Has("on") ? binding["on"] : binding.WithText(".");
        // "Door.Open" means member Open of class Door; a bare "SetActive" is looked up on the
        // scene object itself.
        var (className, name) = operation.Text.Split('.') is [var first, var second]
            ? (first, second)
            : (nameof(SceneObject), operation.Text);
        // This has to come before `Resolve`, because "on" then names an asset and not an object in
        // the scene.
        if (assets.Content.StoredTypes.Find(type => type.Name == className) is { } assetType)
            return (Read(on, assetType)!, name);
        if (on.IsNothing || references.Resolve(on) is not { } owner)
            return null;

        object? target = className switch
        {
            nameof(SceneObject) => owner,
            nameof(Transform) => owner.Transform,
            _ => owner.Components.FirstOrDefault(component => IsOfClass(component.GetType(), className)),
        };
        return (target ?? throw operation.Fault($"{owner.Path} has no {className}"), name);

        // Climbs the base classes, so a binding may name a base class; interfaces are not
        // compared.
        static bool IsOfClass(Type? type, string name) =>
            type is not null && (type.Name == name || IsOfClass(type.BaseType, name));
    }

    private Delegate BindSetter(Stored binding, object target, string name, Type? passed)
    {
        if (Member.Find(target.GetType(), name) is not { CanSet: true } member)
            throw binding.Fault($"{target.GetType().Name} has no field '{name}' to set");
        // Without "to", the value that the event hands on is stored, provided its type is exactly
        // the member's.
        if (!binding.Has("to") && passed == member.Type)
            return Taking(passed, target, value => member.Set(target, value));

        // Read once, so each firing sets the same value or the same object. A missing "to" reads
        // as nothing, which is a fault for a type such as int.
        var constant = Read(binding["to"], member.Type);
        return WhileAlive(target, () => member.Set(target, constant));
    }

    private Delegate BindCall(Stored binding, object target, string name, Type? passed)
    {
        var overloads = target.GetType().GetMethods().Where(method => method.Name == name && !method.IsGenericMethod).ToList();
        // `IsAssignableFrom` gives false for null, so an event that hands on no value finds no
        // taker and goes on to the stored arguments.
        var taker = overloads.Find(method => method.GetParameters() is [var only] && only.ParameterType.IsAssignableFrom(passed));
        if (taker is not null && !binding.Has("with"))
        {
            // Called straight, the value is neither boxed nor wrapped: a stick hands one on every frame.
            return !taker.IsStatic && taker.ReturnType == typeof(void) && taker.GetParameters()[0].ParameterType == passed
                ? Direct(passed, target, taker)
                : Taking(passed!, target, value => Call(taker, [value]));
        }

        // A text fits nearly anything, so the overloads with the pickiest parameters get the first try.
        var fault = binding.Fault($"{target.GetType().Name} has no operation '{name}'");
        // With overloads taking an int and a string, "5" becomes the int 5. "abc" fails as an int,
        // the fault is caught, and the string overload takes it. If none fits, the fault of the
        // last one tried is thrown.
        foreach (var method in overloads.OrderBy(method => method.GetParameters().Sum(each => Leniency(each.ParameterType))))
        {
            try
            {
                var arguments = Arguments(binding["with"], method);
                // Calls that take the event's own value returned earlier and are not listed, as
                // their argument is unknown until the event fires.
                if (target is IChecksCalls checker)
                    CallsToCheck.Add((binding.Node, checker, name, arguments));
                return WhileAlive(target, () => Call(method, arguments));
            }
            catch (ContentException misfit)
            {
                fault = misfit;
            }
        }

        throw fault;

        void Call(MethodInfo method, object?[] arguments) =>
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        static int Leniency(Type type) => type == typeof(string) ? 3 : type == typeof(int) || type == typeof(bool) ? 1 : 2;
    }

    private object?[] Arguments(Stored with, MethodInfo method)
    {
        var parameters = method.GetParameters();
        // A list is spread over the parameters if there are several; for a single parameter it is
        // one argument, so [1, 2] can fill a Vector2.
        var given = with.IsNothing ? [] : with.IsList && parameters.Length > 1 ? with.Items : [with];
        if (given.Count > parameters.Length || given.Count < parameters.Count(parameter => !parameter.IsOptional))
            throw with.Fault(
                $"{method.Name} takes ({string.Join(", ", parameters.Select(parameter => parameter.ParameterType.Name))})");
        // Parameters left out take their defaults: 3 given to (int, int = 7) makes the call (3,
        // 7).
        return [.. parameters.Select((each, i) => i < given.Count ? Read(given[i], each.ParameterType) : each.DefaultValue)];
    }

    /// <summary>
    /// The check runs at each firing, since the target may be destroyed long after binding. Targets
    /// that are no scene members, such as assets, are called regardless.
    /// </summary>
    private static Action WhileAlive(object target, Action call) => () =>
    {
        if (target is not ISceneMember { IsDestroyed: true })
            call();
    };

    /// <summary>
    /// The value's type is known only at run time, so the generic method is closed by reflection,
    /// once for each binding. The lookup needs `TakingValue` to stay private and static.
    /// </summary>
    private static Delegate Taking(Type passed, object target, Action<object?> call) => (Delegate)typeof(ValueReader)
        .GetMethod(nameof(TakingValue), BindingFlags.NonPublic | BindingFlags.Static)!
        .MakeGenericMethod(passed)
        .Invoke(null, [target, call])!;

    private static Delegate Direct(Type passed, object target, MethodInfo method) => (Delegate)typeof(ValueReader)
        .GetMethod(nameof(DirectValue), BindingFlags.NonPublic | BindingFlags.Static)!
        .MakeGenericMethod(passed)
        .Invoke(null, [target, method])!;

    private static Action<T> DirectValue<T>(object target, MethodInfo method)
    {
        // Needs an instance method that returns void and takes exactly T, which `BindCall` has
        // checked; another signature may fail to bind here.
        var call = method.CreateDelegate<Action<T>>(target);
        return value =>
        {
            if (target is not ISceneMember { IsDestroyed: true })
                call(value);
        };
    }

    /// <summary>
    /// `WhileAlive` wants a call without arguments, so each firing wraps its value in a new
    /// closure.
    /// </summary>
    private static Action<T> TakingValue<T>(object target, Action<object?> call) =>
        value => WhileAlive(target, () => call(value))();
}
