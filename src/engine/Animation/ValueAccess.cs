using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace Torvane.Engine;

/// <summary>
/// Reads and writes, as four numbers, the value at the end of a chain of members such as Color.A. Compiled once.
/// </summary>
internal sealed record ValueAccess(Func<object, Vector4> Read, Action<object, Vector4> Write)
{
    private static readonly ConcurrentDictionary<(Type Owner, string Chain), ValueAccess?> Compiled = new();

    private static readonly Dictionary<Type, (LambdaExpression ToNumbers, LambdaExpression FromNumbers)> Conversions = new()
    {
        [typeof(float)] = Both<float>(value => new Vector4(value), numbers => numbers.X),
        [typeof(bool)] = Both<bool>(value => new Vector4(value ? 1 : 0), numbers => numbers.X >= 0.5f),
        [typeof(Vector2)] = Both<Vector2>(value => value.AsVector4(), numbers => numbers.AsVector2()),
        [typeof(Vector3)] = Both<Vector3>(value => value.AsVector4(), numbers => numbers.AsVector3()),
        [typeof(Color)] =
            Both<Color>(color => new(color.R, color.G, color.B, color.A), rgba => new(rgba.X, rgba.Y, rgba.Z, rgba.W)),
        [typeof(Quaternion)] = Both<Quaternion>(rotation => ToDegrees(rotation), degrees => FromDegrees(degrees)),
    };

    /// <summary>Nothing if a member is unknown or cannot be set, or the value is of a kind that cannot be animated.</summary>
    public static ValueAccess? For(Type owner, string chain) =>
        Compiled.GetOrAdd((owner, chain), key => Compile(key.Owner, key.Chain));

    private static ValueAccess? Compile(Type ownerType, string chain)
    {
        var owner = Expression.Parameter(typeof(object));
        var numbers = Expression.Parameter(typeof(Vector4));
        Expression value = Expression.Convert(owner, ownerType);
        foreach (var name in chain.Split('.', StringSplitOptions.RemoveEmptyEntries))
        {
            if (Member.Find(value.Type, name) is not { } member || !(member.CanSet || !member.Type.IsValueType))
                return null;
            value = Expression.MakeMemberAccess(value, member.Info);
        }

        if (value is not MemberExpression last || !Conversions.TryGetValue(value.Type, out var conversion))
            return null;
        var write = Assign(last, Expression.Invoke(conversion.FromNumbers, numbers));
        return new ValueAccess(
            Expression.Lambda<Func<object, Vector4>>(Expression.Invoke(conversion.ToNumbers, value), owner).Compile(),
            Expression.Lambda<Action<object, Vector4>>(write, owner, numbers).Compile());
    }

    // A part of a struct is changed in a copy, which then goes back whole to where the struct came from.
    private static Expression Assign(MemberExpression target, Expression value)
    {
        if (target.Expression is not MemberExpression { Type.IsValueType: true } whole)
            return Expression.Assign(target, value);
        var copy = Expression.Variable(whole.Type);
        var change = Expression.Assign(target.Update(copy), value);
        return Expression.Block([copy], Expression.Assign(copy, whole), change, Assign(whole, copy));
    }

    private static (LambdaExpression, LambdaExpression) Both<T>(
        Expression<Func<T, Vector4>> to, Expression<Func<Vector4, T>> from) =>
        (to, from);

    private static Vector4 ToDegrees(Quaternion rotation) => rotation.EulerAngles.AsVector4();

    private static Quaternion FromDegrees(Vector4 degrees) => Quaternion.Euler(degrees.AsVector3());
}
