# At the hardest step a snowfield monster beats the hero in one blow: no ad, no revive; with an ad
# he is back at full HP; beaten again he gives up and walks the field with his coins kept.
seed 5
ads none
set-save Coin 250
set-save RPGEnemyLevelFlag 4
set-save RPGEnemyLevelNum 4
scene RPGBattleFixture
wait 0.3
click SnowEncount
press RightMove
wait 6
expect-active battleBox true
click Attack
wait 4
expect-active gameOverBox true
expect-text hpText "HP0"
wait 3
expect-active gameOverButton true
screenshot docs/shots/rpg-battle/game-over.png
click ResurrctionClick
expect-active gameOverBox true
ads ready
click ResurrctionClick
expect-active gameOverBox false
expect-text hpText "HP:100"
expect-ads 1
click Attack
wait 4
expect-active gameOverBox true
wait 3
click GiveUpClick
expect-active battleBox false
expect-active moveBox true
expect-save Coin 250
expect-value RPGBattleGameManager RPGBattleGameManager.isBattle false
