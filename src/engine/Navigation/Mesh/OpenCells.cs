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
        var at = count++;
        while (at > 0)
        {
            var parent = (at - 1) / Children;
            if (heap[parent].Estimate <= estimate)
                break;
            heap[at] = heap[parent];
            at = parent;
        }
        heap[at] = entry;
    }

    /// <summary>Takes out the cell with the lowest estimate; null once there are none.</summary>
    public Cell? Take()
    {
        if (count == 0)
            return null;

        var cell = cells[heap[0].Place];
        var last = heap[--count];
        var at = 0;
        for (int first; (first = at * Children + 1) < count;)
        {
            var least = first;
            for (var child = first + 1; child < Math.Min(first + Children, count); child++)
            {
                if (heap[child].Estimate < heap[least].Estimate)
                    least = child;
            }
            if (last.Estimate <= heap[least].Estimate)
                break;
            heap[at] = heap[least];
            at = least;
        }
        heap[at] = last;
        return cell;
    }

    private readonly record struct Entry(float Estimate, int Place);
}
