/*
 * Runs a burst as one coordinating coroutine plus one coroutine per item. BoombToCollectCurrency
 * checks the prefabs and gets the holder, Run turns the prefabs into templates and starts a Flight
 * for each index, and a Flight spawns its item, moves it and hands it to CurrencyBurst.Arrive. The
 * list made in Run links them: flights pass it to Arrive while Run waits on it with the expected
 * count.
 */
using System.Collections;
using Engine;

/// <summary>
/// A currency burst whose items leave one point with a random velocity and curve under the constant
/// acceleration that lands them on the target after exactly <c>usetime</c>; the end is
/// <see cref="RandomRangeCollect"/>'s. Each call is its own sequence of routines.
/// </summary>
public sealed class RandomSpeedCollect : MonoBehaviour
{
    /// <summary>The object's burst component, added when it has none.</summary>
    public static RandomSpeedCollect getRandomSpeedCollect(GameObject go) => CurrencyBurst.ComponentOf<RandomSpeedCollect>(go);

    public void BoombToCollectCurrency(GameObject flyprefab, GameObject bombprefab, int count, Vector3 from, Vector3 to,
        float speedx, float speedy, float speedz, float usetime, float deltaTime, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(flyprefab);
        ArgumentNullException.ThrowIfNull(bombprefab);
        GameObject holder = CurrencyBurst.Holder(this, from);
        StartCoroutine(Run(flyprefab, bombprefab, holder, count, from, to, new Vector3(speedx, speedy, speedz), usetime, deltaTime, callback));
    }

    private IEnumerator Run(GameObject flyprefab, GameObject bombprefab, GameObject holder, int count, Vector3 from, Vector3 to,
        Vector3 speed, float usetime, float deltaTime, Action? callback)
    {
        var currencyObj = new List<Transform>();
        GameObject oldObj = CurrencyBurst.Template(flyprefab, holder);
        GameObject oldBombObj = CurrencyBurst.Template(bombprefab, holder);
        for (int index = 0; index < count; index++)
            StartCoroutine(Flight(currencyObj, index, oldObj, oldBombObj, holder, from, to, speed, usetime, deltaTime));
        // The templates have to outlive this wait, because staggered flights still spawn from them
        // and use the effect template on arrival.
        yield return StartCoroutine(CurrencyBurst.WaitForAll(currencyObj, count));
        Destroy(oldObj);
        Destroy(oldBombObj);
        yield return StartCoroutine(CurrencyBurst.Finish(holder, callback));
    }

    private static IEnumerator Flight(List<Transform> currencyObj, int index, GameObject template, GameObject effectTemplate, GameObject holder,
        Vector3 from, Vector3 to, Vector3 speed, float timeToCollect, float deltaTime)
    {
        // With deltaTime 0.05, item 3 starts after 0.15 real seconds, while the flight itself
        // advances in game time. Zero or less skips the wait, so the items start together.
        if (deltaTime > 0f) yield return new WaitForSecondsRealtime(deltaTime * index);
        Transform item = CurrencyBurst.Spawn(template, holder, from);
        Vector3 r = Engine.Random.insideUnitSphere;
        var bV = new Vector3(speed.x * r.x, speed.y * r.y, speed.z * r.z);
        float t = timeToCollect;
        // Solves to = from + bV·t + a·t²/2 for a. On one axis, distance 10, bV 2 and t 2 give a =
        // (10 - 4)·2/4 = 3, and 2·2 + 3·0.5·4 is 10 again. A time of zero or less avoids the
        // division and skips the loop, so the item arrives at once.
        Vector3 a = t > 0f ? ((to - from) - bV * t) * 2f / (t * t) : Vector3.zero;
        float timer = 0f;
        while (timer < t)
        {
            // Capping at t makes the last step evaluate the curve exactly at its end; a long frame
            // would otherwise carry the item past the target.
            timer = Mathf.Min(timer + Time.deltaTime, t);
            item.position = from + bV * timer + a * 0.5f * (timer * timer);
            yield return null;
        }
        CurrencyBurst.Arrive(item, effectTemplate, holder, currencyObj);
    }
}
