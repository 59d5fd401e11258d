using System.Collections;

namespace Mazewalk.Engine.Input;

/// <summary>
/// A set of keys kept as bits, walked in the order of the enumeration. A frame's keys are read
/// every frame, so neither keeping nor walking them allocates anything.
/// </summary>
public struct KeySet : IEnumerable<Key>
{
    private ulong bits;

    /// <summary>How many keys a set can hold: the enumeration stays below it.</summary>
    public const int Capacity = 64;

    public readonly int Count => System.Numerics.BitOperations.PopCount(bits);

    public readonly bool Contains(Key key) => (bits & Bit(key)) != 0;

    public void Add(Key key) => bits |= Bit(key);

    public void Clear() => bits = 0;

    public readonly Enumerator GetEnumerator() => new(bits);
    readonly IEnumerator<Key> IEnumerable<Key>.GetEnumerator() => GetEnumerator();
    readonly IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static ulong Bit(Key key) => (uint)key < Capacity ? 1UL << (int)key : 0;

    public struct Enumerator(ulong bits) : IEnumerator<Key>
    {
        private ulong left = bits;

        public Key Current { get; private set; }
        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (left == 0) return false;
            var lowest = System.Numerics.BitOperations.TrailingZeroCount(left);
            left &= left - 1;
            Current = (Key)lowest;
            return true;
        }

        public void Reset() => throw new NotSupportedException();
        public readonly void Dispose() { }
    }
}
