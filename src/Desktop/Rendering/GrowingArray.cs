namespace Cindervale.Desktop.Rendering;

/// <summary>Appends to an array that only grows, doubling when full, so a frame that needs no more room allocates nothing.</summary>
internal static class GrowingArray
{
    public static void Push<T>(ref T[] items, ref int count, in T item)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[count++] = item;
    }
}
