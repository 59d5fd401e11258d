using System.Collections;

namespace Mazewalk.Engine.Input;

/// <summary>
/// A set of keys kept as bits, walked in the order of the enumeration. A frame's keys are read
/// every frame, so neither keeping nor walking them allocates anything.
/// </summary>
public struct KeySet : IEnumerable<Key>
{
    private UInt128 bits;

    /// <summary>How many keys a set can hold: the enumeration stays below it.</summary>
    public const int Capacity = 128;

    public readonly int Count => (int)UInt128.PopCount(bits);

    public readonly bool Contains(Key key) => (bits & Bit(key)) != 0;

    public void Add(Key key) => bits |= Bit(key);

    public void Clear() => bits = 0;

    public readonly Enumerator GetEnumerator() => new(bits);
    readonly IEnumerator<Key> IEnumerable<Key>.GetEnumerator() => GetEnumerator();
    readonly IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static UInt128 Bit(Key key) => (uint)key < Capacity ? UInt128.One << (int)key : UInt128.Zero;

    public struct Enumerator(UInt128 bits) : IEnumerator<Key>
    {
        private UInt128 left = bits;

        public Key Current { get; private set; }
        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (left == 0) return false;
            var lowest = (int)UInt128.TrailingZeroCount(left);
            left &= left - 1;
            Current = (Key)lowest;
            return true;
        }

        public void Reset() => throw new NotSupportedException();
        public readonly void Dispose() { }
    }
}
