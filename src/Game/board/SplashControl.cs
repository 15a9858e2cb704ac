using System.Collections;
using Kestrovar.Game.Shared;
using Kestrovar.Platform;

namespace Kestrovar.Game.Board;

/// <summary>Counts the application start, shows the title for six seconds, then opens the first level.</summary>
public class SplashControl : MonoBehaviour
{
    public const float SplashSeconds = 6f;

    protected override void Start()
    {
        PlayerPrefs.SetInt(SaveKeys.CountOpenAds, PlayerPrefs.GetInt(SaveKeys.CountOpenAds, 0) + 1);
        StartCoroutine(WaitLoadGame());
    }

    private static IEnumerator WaitLoadGame()
    {
        yield return new WaitForSeconds(SplashSeconds);
        SceneManager.LoadScene(SceneNames.GamePlay);
    }
}
