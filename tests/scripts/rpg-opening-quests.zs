# The role-playing game from a fresh store: the opening in the castle, out into the town, the
# crops for the farmer and the scarecrow, the weeds for the cleaning woman, then out into the field.
seed 5
set-save Coin 100
scene RPGScene
frames 2
expect-active moveBox false
expect-active openingBox true
wait 3.2
expect-text openingNameText "もくじんせんせい"
expect-text messageList0 "「は～！たいへんや！たいへんや！」"
screenshot docs/shots/rpg/opening.png
click OpeningSecond
wait 4.8
expect-text openingNameText "ざんぽ"
click OpeningThird
wait 5.3
expect-text messageList2 "魔王がふっかつしよった！」"
click OpeningFour
wait 8.3
click OpeningFive
wait 6.4
click OpeninSix
wait 5.7
click OpeningEnd
wait 0.5
expect-save OpeningFlag 1
expect-save RPGBackStage 3
expect-active moveBox true
expect-value GameSceneManager RPGGameSceneManager.isCastle true
screenshot docs/shots/rpg/castle.png
# Down the carpet and through the castle's door into the town.
press DownMove
wait 1.6
release DownMove
wait 0.6
expect-value GameSceneManager RPGGameSceneManager.isTown true
expect-active townBgm true
expect-active castleBGM false
screenshot docs/shots/rpg/town.png
# The three crops, then the farmer and the scarecrow.
place PixelZanpo Crop0
frames 3
click findButton
wait 2
expect-text messageSecondText "さくもつ、のこり2コ"
click TalkSkip
place PixelZanpo Crop1
frames 3
click findButton
wait 2
click TalkSkip
place PixelZanpo Crop2
frames 3
click findButton
wait 2
expect-text messageSecondText "さくもつ、のこり0コ"
click TalkSkip
mark
place PixelZanpo farmer
frames 3
press LeftMove
wait 0.2
release LeftMove
frames 3
click talkButton
wait 2
expect-text messageText "「おお！ぜんぶとってくれたんか！」"
screenshot docs/shots/rpg/quest.png
click TalkSkip
expect-save-change Coin 200
place PixelZanpo scareCrow
frames 3
click talkButton
wait 2
click TalkSkip
expect-save-change Coin 400
place PixelZanpo farmer
frames 3
click talkButton
wait 2
click TalkSkip
expect-save-change Coin 400
# The three weeds, then the cleaning woman.
place PixelZanpo Weed0
frames 3
click findButton
wait 2
expect-text messageSecondText "クサ、のこり2コ"
click TalkSkip
place PixelZanpo Weed1
frames 3
click findButton
wait 2
click TalkSkip
place PixelZanpo Weed2
frames 3
click findButton
wait 2
expect-text messageSecondText "クサ、のこり0コ"
click TalkSkip
place PixelZanpo cleanUpWoman
frames 3
click talkButton
wait 2
click TalkSkip
expect-save Coin 700
# The menu shows the balance.
click MenuOpen
expect-text coinText "700"
screenshot docs/shots/rpg/menu.png
click SettingOpen
expect-active settingBox true
expect-active stateBox false
expect-text enemyLevelAnnounceText "てきのつよさ:ふつう"
screenshot docs/shots/rpg/menu-settings.png
click MenuClose
# Out through the south gate into the field.
place PixelZanpo townDownSpawn
frames 3
press DownMove
wait 1.2
release DownMove
wait 0.6
expect-value GameSceneManager RPGGameSceneManager.isField true
expect-value GameSceneManager RPGGameSceneManager.isGlass true
expect-active fieldBGM true
expect-active townBgm false
screenshot docs/shots/rpg/field-grassland.png
place PixelZanpo SnowEncountCol
frames 3
wait 0.5
expect-value GameSceneManager RPGGameSceneManager.isSnow true
screenshot docs/shots/rpg/field-snowfield.png
