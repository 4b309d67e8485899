# The treasury's chest in the castle after an ad, then the king's special won in the field: the
# hero already holds the king's job, his soldiers march and eleven hits bring the monster down.
seed 23
ads ready
set-save Coin 1000
set-save OpeningFlag 1
set-save RPGBackStage 3
set-save-float RPGPosX 1
set-save-float RPGPosY 1
set-save RPGJobNum 3
set-save RPGItem1 4
set-save-float RPGAttack 2000
scene RPGScene
frames 2
place PixelZanpo coinKeeper
frames 3
click talkButton
wait 2
click TalkSkip
expect-active coinShopWindow true
expect-text RPGCoinShopState.coinText "1000"
expect-active rewardButton false
click CoinReardAds
frames 3
expect-active rewardButton true
screenshot docs/shots/rpg-shops/treasury-chest.png
click ChestOpenAnim
wait 1.2
expect-active rewardButton false
expect-active CoinReardAds true
screenshot docs/shots/rpg-shops/treasury-prize.png
click ShopReturn
expect-active coinShopWindow false
# Out of the castle, through the town, into the field.
place PixelZanpo CastleExit
frames 3
wait 0.6
expect-value GameSceneManager RPGGameSceneManager.isTown true
screenshot docs/shots/rpg-shops/king-in-town.png
place PixelZanpo TownExitDown
frames 3
expect-value GameSceneManager RPGGameSceneManager.isField true
press DownMove
wait 7
expect-value RPGBattleGameManager RPGBattleGameManager.isEncountWait true
click ToolBoxOpen
click SoftCreamChoice
click BattleSoftCreamUse
click BattleSoftCreamUse
click BattleSoftCreamUse
click BattleSoftCreamUse
click ToolBoxClose
click SpecialAttack
wait 2.8
screenshot docs/shots/rpg-shops/king-special.png
wait 5.4
screenshot docs/shots/rpg-shops/king-hits.png
wait 4
expect-value RPGBattleGameManager RPGBattleGameManager.isBattleEnd true
