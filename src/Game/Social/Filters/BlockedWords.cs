namespace Krvl.Game;

/// <summary>
/// The obscene and insulting words that the filters take out, in lower case. A longer form stands before its stem, so
/// that it goes whole. Chat matches inside words too: a stem that innocent words contain has no place in <see cref="Anywhere"/>.
/// </summary>
public static class BlockedWords
{
    private const string Russian = """
        хуесосы хуесос хуеплет хуеплёт хуйлан хуйло хуйня хуйни хуйню хуйней хуевый хуёвый хуево хуёво хуила хуита хуячить
        нахуй нахуя похуй похую нихуя дохуя охуел охуела охуели охуенно охуенный охуеть ахуел ахуеть хуй
        пиздабол пиздюк пиздюли пиздец пиздеж пиздёж пиздеть пиздишь пиздит пиздато пизда пизды пизде пизду пиздой
        распиздяй спиздил пизд
        долбоебы долбоеб долбоёб далбаеб долбаеб уебище уёбище уебок уёбок уебан уебки выебал выебу заебал заебали заебись
        наебал отъебись съебись проебал разъебал ебанутый ебанутая ебанат ебаный ебаная ёбаный ебучий ебучая еблан ебло
        блядина блядство блядский блядь бляди блять бляд
        пидорасы пидорас пидарас пидоры пидор пидар пидрила пидр педрила
        мудаки мудак мудачье мудила мудозвон гандон гондон залупа залупу залуп мандавошка
        сучара сучий шлюха шлюхи шлюху шлюх шалава шалавы давалка мразота мразь мрази ублюдок ублюдки выблядок
        говноед говнюк говно гавно дерьмо засранец обосрался жопа жопу жопе дрочер дрочила дрочить
        дебилы дебил имбецил чмошник чурка чурки черножопый ниггер нигер хохлы кацап жидяра
        """;

    private const string Mixed =
        "xуй хyй xyй пи3да пи3дец пид0р пидoр пидоp eблан eбло бл9ть 6лять 6лядь г0вно мyдак 🖕";

    private const string English = """
        motherfucker fucking fucker fucked fuck bullshit shithead shit bitches bitch asshole arsehole dickhead cocksucker
        dumbass jackass douchebag dipshit bollocks bastard whore slut wanker nigger nigga faggot retard
        """;

    public static readonly IReadOnlyList<string> Anywhere = Split($"{Russian} {Mixed} {English}");

    /// <summary>Blocked only where they begin a word, since innocent words hold them further in.</summary>
    public static readonly IReadOnlyList<string> AtWordStart = Split("сука суки сучка ебать ебал хуя хуе педик cunt");

    /// <summary>Stems of innocent words that hold a blocked one, which the chat lets through.</summary>
    public static readonly IReadOnlyList<string> Innocent = Split(
        """
        страху психу штриху скорбля требля слабля глубля рубля сабля гребл скребл стебл колебл скипидар педикюр нигери
        печурк дочурк спидр retardant retarder snigger mishit shitake
        """
    );

    public static readonly IReadOnlyList<string> InNames = [.. Anywhere, .. AtWordStart];

    private static string[] Split(string words) => words.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
}
