# Battles in the snowfield, the desert and the demon land of the battle fixture: each backdrop and
# monster table, a strong hero winning each fight, and the result closed back to the field.
seed 21
ads ready
set-save-float RPGAttack 99999
set-save Coin 0
set-save RPGItem1 5
scene RPGBattleFixture
wait 0.3
# Every monster of the seven areas, and the demon king.
click EnemyGallery
wait 0.2
screenshot docs/shots/rpg-battle/enemies.png
click EnemyGallery
expect-active moveBox true
click SnowEncount
press RightMove
wait 6
expect-active battleBox true
expect-value RPGBattleGameManager RPGBattleGameManager.isEncountWait true
screenshot docs/shots/rpg-battle/battle-snowfield.png
click Attack
wait 4.5
expect-active battleResultBox true
wait 3
click BattleEnd
expect-active moveBox true
click DesertEncount
press LeftMove
wait 6
expect-active battleBox true
screenshot docs/shots/rpg-battle/battle-desert.png
# Three soft creams top the gauge up from the pip of the first fight; the special finishes the scorpion.
click ToolBoxOpen
click SoftCreamChoice
click BattleSoftCreamUse
click BattleSoftCreamUse
click BattleSoftCreamUse
expect-value RPGBattleGameManager RPGBattleGameManager.specialCount 4
expect-save RPGItem1 2
screenshot docs/shots/rpg-battle/items.png
click ToolBoxClose
click SpecialAttack
wait 2.55
screenshot docs/shots/rpg-battle/special.png
wait 7
expect-active battleResultBox true
wait 3
click BattleEnd
click DevilEncount
press RightMove
wait 6
expect-active battleBox true
click Attack
wait 0.5
screenshot docs/shots/rpg-battle/battle-demon-land-windup.png
wait 0.6
screenshot docs/shots/rpg-battle/battle-demon-land-hit.png
wait 3.4
expect-active battleResultBox true
wait 3
screenshot docs/shots/rpg-battle/result.png
click BattleEnd
expect-active battleResultBox false
expect-value RPGBattleGameManager RPGBattleGameManager.adsCount 0
expect-ads 1
