namespace Kestrel.Demo.Backend;

/// <summary>The latest entries of something that a long-running backend would otherwise collect without end.</summary>
internal sealed class Journal<T>
{
    private const int Capacity = 20_000;

    private readonly Queue<T> _entries = new();
    private readonly Lock _lock = new();

    public void Add(T entry)
    {
        lock (_lock)
        {
            if (_entries.Count == Capacity)
            {
                _entries.Dequeue();
            }

            _entries.Enqueue(entry);
        }
    }

    public T[] Snapshot()
    {
        lock (_lock)
        {
            return [.. _entries];
        }
    }
}
