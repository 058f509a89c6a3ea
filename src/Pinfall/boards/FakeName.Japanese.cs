namespace Pinfall.Boards;

public static partial class FakeName
{
    private static string[] JapaneseNames() =>
    [
        "匿名", "たろう", "さくら", "ボウラー太郎", "ストライク王", "ピンキラー", "ゆうき", "はると", "あおい", "ひなた",
        "そうた", "めい", "りん", "こはる", "ガター職人", "スペア名人", "夜桜", "月見うどん", "たこ焼き", "にゃんこ",
        "ぽんた", "ケンタ", "まさし", "ゆい", "ボウリング部", "つばさ", "Kenji", "Yuki_7", "sakura22", "Hiro",

        // Players who never set a name keep the handle the app gave them.
        "guest139043", "guest109435", "guest584217", "guest300671", "guest762908",
    ];
}
