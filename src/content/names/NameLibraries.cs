/*
 * Builds lists of player names, one for each of four languages, by joining every first word with
 * every second word. Each property passes two blocks of words to Compose, which splits them with
 * Words and returns a single string with one name to a line. Nothing is stored, so each read of a
 * property builds its whole list again.
 */
namespace LoneIsle.Content;

/// <summary>The four libraries of player names: each of 60 first words with each of 50 second words.</summary>
public static class NameLibraries
{
    /// <summary>
    /// The words are joined without a space, so the capitals mark where the second begins:
    /// AmberAcorn, AmberAnchor and so on.
    /// </summary>
    public static string English => Compose(
        """
        Amber Arctic Bold Brave Brisk Calm Clever Cobalt Copper Cosmic Crimson Daring Dizzy Dusty Eager Early Fancy
        Feral Foggy Frosty Gentle Golden Grumpy Happy Hasty Hidden Humble Indigo Iron Jade Jolly Keen Lazy Lone Lucky
        Lunar Mellow Mighty Misty Nimble Noble Odd Pale Plucky Quick Quiet Rapid Rusty Salty Sandy Silent Silver
        Sleepy Sly Snowy Stormy Sunny Swift Tiny Wild
        """,
        """
        Acorn Anchor Badger Beetle Biscuit Bison Cactus Comet Compass Condor Coyote Cricket Drifter Ember Falcon
        Ferret Finch Gecko Heron Ibex Jackal Kestrel Lantern Lynx Magpie Mango Marmot Moose Moth Noodle Nomad Otter
        Owl Panda Pebble Pepper Pilot Puffin Ranger Raven Rover Sailor Scout Sparrow Tiger Turnip Viper Waffle
        Walrus Yak
        """);

    /// <summary>
    /// Words are separated by ordinary spaces and line breaks, so an entry cannot contain either.
    /// The first name is 快乐的熊猫.
    /// </summary>
    public static string Chinese => Compose(
        """
        快乐的 勇敢的 安静的 迷路的 爱笑的 追风的 发呆的 机智的 淡定的 奔跑的 熬夜的 路过的 幸运的 害羞的 认真的
        流浪的 潜水的 贪吃的 早起的 倔强的 温柔的 神秘的 慢热的 看海的 听雨的 北方 南山 东海 西岭 深海
        云端 月下 星河 雪原 竹林 晨光 暮色 夏日 秋风 冬夜 春雨 极地 沙漠 草原 山谷
        银色 金色 蓝色 青色 橙色 闪电 疾风 无敌 超级 隐形 飞天 薄荷 柠檬 芝麻 抹茶
        """,
        """
        熊猫 狐狸 老虎 海豚 企鹅 松鼠 刺猬 白鹭 猎鹰 水獭 橘猫 柴犬 兔子 鲸鱼 麻雀 骆驼 羚羊 河马 树懒 浣熊
        旅人 剑客 船长 猎手 书生 游侠 骑士 渔夫 哨兵 诗人 汤圆 饺子 馒头 土豆 西瓜 芒果 豆腐 布丁 年糕 奶茶
        风筝 灯塔 流星 纸船 石头 蘑菇 仙人掌 蒲公英 向日葵 萤火虫
        """);

    public static string Japanese => Compose(
        """
        はらぺこ ねむい のんびり げんきな しずかな まいごの はやて さすらいの きまぐれ ごきげん にこにこ もふもふ
        ちいさな おおきな ゆかいな おてんば まじめな うっかり こっそり ひなたの 月夜の 星空の 雨の 雪の 風の
        森の 海の 山の 空の 谷の 春の 夏の 秋の 冬の 朝の 夕焼け 真夜中の 北の 南の 東の
        西の 赤い 青い 白い 黒い 金の 銀の 緑の 虹色 抹茶 黒糖 塩 無敵の 伝説の 幻の 孤高の 陽気な 旅する 走る 空飛ぶ
        """,
        """
        ねこ きつね たぬき うさぎ くま りす かえる すずめ ふくろう からす つばめ くじら いるか らっこ ペンギン
        パンダ カピバラ かめ おおかみ とら おにぎり だんご もち みかん りんご うどん たいやき せんべい プリン きのこ
        忍者 侍 船長 狩人 旅人 職人 隊長 番人 剣士 博士 かかし ほたる とんぼ どんぐり たんぽぽ 風鈴 灯台 流れ星 こけし だるま
        """);

    public static string Korean => Compose(
        """
        용감한 행복한 조용한 배고픈 졸린 날쌘 귀여운 씩씩한 느긋한 엉뚱한 수줍은 똑똑한 든든한 명랑한 신비한
        달리는 춤추는 노래하는 웃는 꿈꾸는 떠도는 숨은 빛나는 작은 커다란 하얀 까만 파란 빨간 노란
        초록 보라 은빛 금빛 새벽 아침 노을 한밤 봄날 여름 가을 겨울 바다 하늘 숲속
        달빛 별빛 구름 바람 안개 번개 무적 전설의 행운의 고독한 꼬마 딸기 녹차 민트 초코
        """,
        """
        호랑이 여우 토끼 고양이 강아지 다람쥐 수달 너구리 부엉이 까치 참새 고래 펭귄 판다 거북이 사슴 늑대 독수리 오리 두더지
        감자 고구마 만두 호떡 김밥 수박 참외 도토리 버섯 두부 선장 사냥꾼 나그네 기사 궁수 탐험가 대장 박사 파수꾼 어부
        등대 풍선 종이배 조약돌 민들레 해바라기 선인장 반딧불 눈사람 허수아비
        """);

    /// <summary>
    /// The second words run fastest: with 50 of them, names 0 to 49 share the first word, and name
    /// n pairs first word n / 50 with second word n % 50. Adding or moving a word therefore shifts
    /// the names after it. Repeated words are not removed and would give repeated names.
    /// </summary>
    static string Compose(string firstWords, string secondWords) =>
        string.Join('\n', Words(firstWords).SelectMany(_ => Words(secondWords), (first, second) => first + second));

    /// <summary>
    /// The line breaks inside the blocks follow the source's own line endings, so both '\r' and
    /// '\n' are split on. Dropping empty entries covers the gap between the two characters of a
    /// pair.
    /// </summary>
    static string[] Words(string list) => list.Split([' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
}
