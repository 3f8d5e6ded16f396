namespace SkylineWarden.Engine.Physics;

/// <summary>The entries of one grid cell; order does not matter, so removal swaps with the last.</summary>
internal sealed class GridCell
{
    public GridEntry[] Items;
    public int Count;

    /// <summary>Made ahead for a crowd; it stays in the grid when empty instead of going back to the pool.</summary>
    public bool Prepared;

    public GridCell(int capacity = 4)
    {
        Items = new GridEntry[capacity];
    }

    public void Add(in GridEntry e)
    {
        if (Count == Items.Length) Array.Resize(ref Items, Count * 2);
        Items[Count++] = e;
    }

    public void Remove(Collider c)
    {
        for (var i = 0; i < Count; i++)
        {
            if (Items[i].Collider != c) continue;
            Items[i] = Items[--Count];
            Items[Count] = default;
            return;
        }
    }
}
