using System.Collections;
using Engine;

/// <summary>
/// What the two currency bursts share: the holder "parentOfCurrency" with the two templates inside it
/// (so a destroyed owner takes everything along), items and arrival effects copied into it, the
/// arrival step, the wait for every item, and the end, which removes the holder one game second after
/// the callback even when there is none or it fails.
/// </summary>
internal static class CurrencyBurst
{
    public const string HolderName = "parentOfCurrency";

    /// <summary>Game seconds the arrival effects stay after the callback.</summary>
    private const float LingerTime = 1f;

    /// <summary>The object's burst component of this kind, added when it has none.</summary>
    public static T ComponentOf<T>(GameObject? go) where T : Component, new()
    {
        if (go is null) throw new NullReferenceException("No object to burst from.");
        return go.GetComponent<T>() ?? go.AddComponent<T>();
    }

    /// <summary>The holder under the owner, placed at <paramref name="from"/>.</summary>
    public static GameObject Holder(MonoBehaviour owner, Vector3 from)
    {
        if (!owner.Exists()) throw new InvalidOperationException("The burst's component has been destroyed.");
        var holder = new GameObject(HolderName);
        holder.transform.SetParent(owner.transform, false);
        holder.transform.position = from;
        return holder;
    }

    /// <summary>An inactive copy of the prefab inside the holder, from which the burst copies its objects.</summary>
    public static GameObject Template(GameObject prefab, GameObject holder)
    {
        GameObject template = Engine.Object.Instantiate(prefab, holder.transform);
        template.SetActive(false);
        return template;
    }

    /// <summary>An active copy of the template in the holder, at the world position.</summary>
    public static Transform Spawn(GameObject template, GameObject holder, Vector3 position)
    {
        GameObject copy = Engine.Object.Instantiate(template);
        copy.SetActive(true);
        copy.transform.SetParent(holder.transform, false);
        copy.transform.position = position;
        return copy.transform;
    }

    /// <summary>An arrival effect where the item stands, the item hidden, and the item counted as arrived.</summary>
    public static void Arrive(Transform item, GameObject effectTemplate, GameObject holder, List<Transform> arrived)
    {
        Spawn(effectTemplate, holder, item.position);
        item.gameObject.SetActive(false);
        arrived.Add(item);
    }

    /// <summary>A flight of this length at this speed; a speed of zero or less lands at once.</summary>
    public static float FlightTime(float distance, float speed) => speed > 0f ? distance / speed : 0f;

    /// <summary>Ends when the list holds every item; a negative count stands for no items.</summary>
    public static IEnumerator WaitForAll(List<Transform> list, int count)
    {
        int expected = Math.Max(count, 0);
        while (list.Count != expected) yield return null;
    }

    /// <summary>Calls the callback (a failure is logged), lets the effects linger and removes the holder.</summary>
    public static IEnumerator Finish(GameObject holder, Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        yield return new WaitForSeconds(LingerTime);
        Engine.Object.Destroy(holder);
    }
}
