namespace Torvane.Engine;

/// <summary>The cells that a search has reached but not yet looked beyond, the lowest estimate first.</summary>
internal sealed class OpenCells
{
    // Four children to a node keep the heap shallow, so a cell taken out passes few levels on its way down.
    private const int Children = 4;

    // The heap names each cell by its place in this list. Moving a number about is a plain copy, where moving a
    // reference into the heap's array would have the runtime note every write for the collector. A search gives each
    // cell that it adds a new place, which costs less than handing places back and taking them again.
    private readonly List<Cell> cells = new(1024);
    private Entry[] heap = new Entry[1024];
    private int count;

    public void Clear()
    {
        cells.Clear();
        count = 0;
    }

    public void Add(Cell cell, float estimate)
    {
        if (count == heap.Length)
            Array.Resize(ref heap, heap.Length * 2);

        var entry = new Entry(estimate, cells.Count);
        cells.Add(cell);
        var entries = heap.AsSpan(0, ++count);
        var at = count - 1;
        while (at > 0)
        {
            var parent = (at - 1) / Children;
            if (entries[parent].Estimate <= estimate)
                break;
            entries[at] = entries[parent];
            at = parent;
        }
        entries[at] = entry;
    }

    /// <summary>Takes out the cell with the lowest estimate; null once there are none.</summary>
    public Cell? Take()
    {
        if (count == 0)
            return null;

        var cell = cells[heap[0].Place];
        var last = heap[--count];
        var rest = heap.AsSpan(0, count);
        var at = 0;
        for (int first; (first = at * Children + 1) < rest.Length;)
        {
            var least = first;
            var end = Math.Min(first + Children, rest.Length);
            for (var child = first + 1; child < end; child++)
            {
                if (rest[child].Estimate < rest[least].Estimate)
                    least = child;
            }
            if (last.Estimate <= rest[least].Estimate)
                break;
            rest[at] = rest[least];
            at = least;
        }
        heap[at] = last;
        return cell;
    }

    private readonly record struct Entry(float Estimate, int Place);
}
