# A treasure chest in the field searched once, then a battle won by the cook's special, which
# heals the hero by the damage it deals.
seed 31
ads ready
set-save Coin 0
set-save OpeningFlag 1
set-save RPGBackStage 1
set-save RPGFieldFlag 3
set-save-float RPGPosX 228
set-save-float RPGPosY 40
set-save RPGJobNum 1
set-save RPGItem1 4
set-save-float RPGAttack 2000
scene RPGScene
frames 2
expect-value GameSceneManager RPGGameSceneManager.isField true
place PixelZanpo Treasure1
frames 3
expect-active findButton true
screenshot docs/shots/rpg-shops/treasure.png
click findButton
wait 2
expect-active findButton false
screenshot docs/shots/rpg-shops/treasure-found.png
click TalkSkip
frames 3
expect-active findButton false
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
wait 2.5
screenshot docs/shots/rpg-shops/cook-special.png
wait 1.2
screenshot docs/shots/rpg-shops/cook-heal.png
wait 5
expect-value RPGBattleGameManager RPGBattleGameManager.isBattleEnd true
