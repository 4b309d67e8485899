# A strong hero in the grassland walks into a battle, wins it, levels up, then meets the demon
# king, accepts his fight at the first step, beats him, watches the ending and starts over one step higher.
seed 11
ads ready
set-save OpeningFlag 1
set-save RPGBackStage 1
set-save RPGFieldFlag 1
set-save-float RPGPosX 228
set-save-float RPGPosY 14
set-save-float RPGExp 95
set-save-float RPGAttack 4000
set-save Coin 100
scene RPGScene
wait 0.5
press UpMove
wait 6
expect-active battleBox true
expect-value RPGBattleGameManager RPGBattleGameManager.zanpoHp 100
screenshot docs/shots/rpg-battle/battle-grassland.png
click Attack
wait 1.1
screenshot docs/shots/rpg-battle/hit.png
wait 3.5
expect-active battleResultBox true
wait 3
expect-save RPGLv 2
expect-active lvUpStateImage true
screenshot docs/shots/rpg-battle/levelup.png
click LevelUpImageReturn
expect-active resultImage true
click BattleEnd
expect-active battleResultBox false
expect-active moveBox true
expect-value RPGBattleGameManager RPGBattleGameManager.adsCount 1
# The demon king at the top of the demon land.
place PixelZanpo FieldMaou
wait 1.2
expect-text maouMessageText0 "「よくきたな、こぞう。」"
screenshot docs/shots/rpg-battle/demon-king-talk.png
click MaouSecondMessage
wait 1.6
click YesMessage
wait 4.5
expect-save RPGMaouFirstFlag 1
expect-value RPGBattleGameManager RPGBattleGameManager.isMaou true
expect-value enemySprite RPGBattleEnemyState.enemyHp 3000
screenshot docs/shots/rpg-battle/demon-king.png
click Attack
wait 1.1
screenshot docs/shots/rpg-battle/demon-king-hit.png
wait 9
expect-active battleResultBox true
click BattleEnd
wait 1.6
expect-text endText "こうしてせかいは、へいわになるとおもわれた…。"
screenshot docs/shots/rpg-battle/ending.png
click MaouEndThird
wait 1.6
expect-text endTextSecod "そしてつぎのひ…。"
screenshot docs/shots/rpg-battle/ending-next-day.png
click RPGReStart
wait 0.5
expect-scene RPGScene
expect-save OpeningFlag 0
expect-save RPGEnemyLevelFlag 1
expect-save RPGEnemyLevelNum 1
