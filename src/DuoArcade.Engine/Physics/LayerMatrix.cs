namespace DuoArcade.Engine.Physics;

/// <summary>Which of the 32 layers collide with which; every pair collides until told otherwise. Symmetric.</summary>
internal sealed class LayerMatrix
{
    public const int LayerCount = 32;

    private readonly int[] _masks = new int[LayerCount];

    public LayerMatrix() => Reset();

    /// <summary>Bit mask of the layers that <paramref name="layer"/> collides with.</summary>
    public int MaskOf(int layer) => _masks[layer];

    public bool Collide(int a, int b) => (_masks[a] & (1 << b)) != 0;

    /// <summary>Returns whether anything changed.</summary>
    public bool Set(int a, int b, bool collide)
    {
        int beforeA = _masks[a], beforeB = _masks[b];
        if (collide)
        {
            _masks[a] |= 1 << b;
            _masks[b] |= 1 << a;
        }
        else
        {
            _masks[a] &= ~(1 << b);
            _masks[b] &= ~(1 << a);
        }
        return beforeA != _masks[a] || beforeB != _masks[b];
    }

    public void Reset() => Array.Fill(_masks, -1);
}
