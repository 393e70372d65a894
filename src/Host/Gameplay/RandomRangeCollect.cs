/*
 * Runs each burst as one coordinating routine, Run, which starts a Scatter routine per item, waits
 * for them, then starts a FlyIn routine per item and waits again. The routines report through two
 * lists owned by Run: Scatter adds its landed item to the first, and FlyIn passes the second to
 * CurrencyBurst.Arrive. Start delays count real time while the flights advance by game time, so
 * the time scale affects only the latter.
 */
using System.Collections;
using Engine;

/// <summary>
/// A currency burst: copies of an item scatter from one point to random spots in a disc, pause, then
/// fly one by one to a target, each leaving an arrival effect; then the callback runs and, one game
/// second later, everything the burst made is removed. Each call is its own sequence of routines.
/// </summary>
public sealed class RandomRangeCollect : MonoBehaviour
{
    /// <summary>The object's burst component, added when it has none.</summary>
    public static RandomRangeCollect getRandomRangeCollect(GameObject go) => CurrencyBurst.ComponentOf<RandomRangeCollect>(go);

    public void BoombToCollectCurrency(GameObject flyprefab, GameObject bombprefab, int count, Vector3 from, Vector3 to,
        float range, float speedToBoom, float timeToStop, float speedToCollect, float deltaTime, Action? callback)
    {
        // Checked here because Run is an iterator, whose body would not execute until the routine
        // is first advanced.
        ArgumentNullException.ThrowIfNull(flyprefab);
        ArgumentNullException.ThrowIfNull(bombprefab);
        GameObject holder = CurrencyBurst.Holder(this, from);
        StartCoroutine(Run(flyprefab, bombprefab, holder, count, from, to, range, speedToBoom, timeToStop, speedToCollect, deltaTime, callback));
    }

    private IEnumerator Run(GameObject flyprefab, GameObject bombprefab, GameObject holder, int count, Vector3 from, Vector3 to,
        float range, float speedToBoom, float timeToStop, float speedToCollect, float deltaTime, Action? callback)
    {
        var currencyObj = new List<Transform>();
        GameObject oldObj = CurrencyBurst.Template(flyprefab, holder);
        GameObject oldBombObj = CurrencyBurst.Template(bombprefab, holder);
        for (int index = 0; index < count; index++)
            StartCoroutine(Scatter(currencyObj, index, oldObj, holder, from, range, speedToBoom, deltaTime));
        yield return StartCoroutine(CurrencyBurst.WaitForAll(currencyObj, count));
        // The template must outlive every Scatter, since each one copies it only after its own
        // delay.
        Destroy(oldObj);
        yield return new WaitForSeconds(timeToStop);

        var finishObj = new List<Transform>();
        // The items come in landing order, not spawn order, so the first to land is the first to
        // leave.
        for (int index = 0; index < currencyObj.Count; index++)
            StartCoroutine(FlyIn(finishObj, index, currencyObj[index], to, oldBombObj, holder, speedToCollect, deltaTime));
        yield return StartCoroutine(CurrencyBurst.WaitForAll(finishObj, count));
        Destroy(oldBombObj);
        yield return StartCoroutine(CurrencyBurst.Finish(holder, callback));
    }

    private static IEnumerator Scatter(List<Transform> currencyObj, int index, GameObject template, GameObject holder, Vector3 from,
        float range, float speedToBoom, float deltaTime)
    {
        // Staggers the starts: with a deltaTime of 0.1, index 3 waits 0.3 real seconds. At zero or
        // below, no item waits.
        if (deltaTime > 0f) yield return new WaitForSecondsRealtime(deltaTime * index);
        Transform item = CurrencyBurst.Spawn(template, holder, from);
        Vector2 p = Engine.Random.insideUnitCircle;
        // The random point has length at most 1, so the target stays within range of the origin at
        // the same depth: (0.5, -0.5) with range 2 gives an offset of (1, -1, 0).
        Vector3 target = from + new Vector3(p.x * range, p.y * range, 0f);
        float timeToBoom = CurrencyBurst.FlightTime(Vector3.Distance(from, target), speedToBoom);
        float timer = 0f;
        while (timer < timeToBoom)
        {
            timer += Time.deltaTime;
            // The clamp absorbs the last frame's overshoot: 0.6 s into a 0.5 s flight gives 1,
            // exactly the target. A flight time of zero skips the loop, and with it the division.
            item.position = from + (target - from) * Mathf.Clamp01(timer / timeToBoom);
            yield return null;
        }
        currencyObj.Add(item);
    }

    private static IEnumerator FlyIn(List<Transform> finishObj, int index, Transform obj, Vector3 to, GameObject effectTemplate, GameObject holder,
        float speedToCollect, float deltaTime)
    {
        if (deltaTime > 0f) yield return new WaitForSecondsRealtime(deltaTime * index);
        Vector3 start = obj.position;
        float timeToCollect = CurrencyBurst.FlightTime(Vector3.Distance(start, to), speedToCollect);
        float timer = 0f;
        while (timer < timeToCollect)
        {
            // Capped so that the last step ends exactly at the target, which the item shows for a
            // frame before it arrives.
            timer = Mathf.Min(timer + Time.deltaTime, timeToCollect);
            obj.position = start + (to - start) * Mathf.Clamp01(timer / timeToCollect);
            yield return null;
        }
        CurrencyBurst.Arrive(obj, effectTemplate, holder, finishObj);
    }
}
